/*
 * Builds a figure's hair out of boxes, balls, cones and tubes, most of them on the head bone and
 * the longest strands on the chest. Hair lays one cap for each style, works out the tie's colour
 * and the sway, and then switches to the helpers, which share pieces such as Fringe, LongBack and
 * Tail. The helpers keep no state and send their parts to the painter, whose Begin must have set
 * the skeleton. Parts are placed by their centres, with +Z to the front.
 */
using Raylib_cs;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Rendering;
using static SchoolDay.Desktop.Rendering.Figures.Bone;

namespace SchoolDay.Desktop.Rendering.Figures;

internal static partial class FigureBody
{
    // Every style starts from a cap over the crown and back of the head and a fringe; the rest of each style
    // is what tells the students apart from down the corridor: its outline.
    static void Hair(FigurePainter p, in FigureLook look, float speed)
    {
        var c = look.HairColor;
        var tie = look.Build == FigureBuild.Doll ? new Color(230, 60, 80, 255) : Palette.Mix(look.Accent, new Color(255, 255, 255, 255), 0.1f);
        p.Ball(Bone.Head, new Vector3(0, 0.138f, -0.03f), new Vector3(0.25f, 0.255f, 0.25f), c);
        // Sway reaches its limit of 24 at speed 4; of the tied styles, only the high tail and the
        // twin tails use it.
        float sway = Math.Clamp(speed * 6f, 0f, 24f);
        switch (look.Hair)
        {
            case HairStyle.LongStraight: Fringe(p, c); LongBack(p, c, 0.3f, 0.25f); SideLocks(p, c, 0.2f); break;
            case HairStyle.ShortBob: Bob(p, c); break;
            case HairStyle.Ponytail: Fringe(p, c); HighTail(p, c, tie, sway); break;
            case HairStyle.TwinTails: TwinTails(p, c, tie, sway); break;
            case HairStyle.SidePonytail: Fringe(p, c); Tail(p, c, tie, new Vector3(0.11f, 0.17f, -0.07f), new Vector3(0.35f, -1f, 0.25f), 0.3f, 0f); break;
            case HairStyle.Bun: Fringe(p, c); Bun(p, c, tie); break;
            case HairStyle.Braids: Fringe(p, c); Braid(p, c, tie, -1); Braid(p, c, tie, 1); break;
            case HairStyle.HimeCut: Hime(p, c); break;
            case HairStyle.MessyShort: Messy(p, c); break;
            case HairStyle.Curly: Curls(p, c); break;
            // Styles without a case of their own get the longest hair, down to -0.34 in the
            // chest's frame.
            default: Fringe(p, c); LongBack(p, c, 0.3f, 0.27f); DownTheBack(p, c, -0.34f, 0.34f, blunt: false); SideLocks(p, c, 0.46f); break;
        }
    }

    static void Fringe(FigurePainter p, Color c)
    {
        for (int i = -1; i <= 1; i++)
            p.Ball(Bone.Head, new Vector3(0.062f * i, 0.2f - 0.008f * Math.Abs(i), 0.084f - 0.012f * Math.Abs(i)),
                new Vector3(0.085f, 0.085f, 0.05f), c, new Vector3(-25f, 0, -14f * i));
    }

    // Three locks side by side, the outer ones fanning out a little and a shade darker, so long hair reads as
    // hair falling over the back and not as a board.
    static void LongBack(FigurePainter p, Color c, float length, float width)
    {
        // For a width of 0.27 a lock is 0.09: the locks stand 0.081 apart but are 0.1035 wide, so
        // they overlap and the outer ones can roll without opening a gap.
        float lock_ = width / 3f;
        for (int i = -1; i <= 1; i++)
        {
            float drop = length * (i == 0 ? 1f : 0.93f);
            var shade = i == 0 ? c : Palette.Shade(c, 0.9f);
            // Taking off half the drop keeps the top edge near 0.17 whatever the length.
            var at = new Vector3(lock_ * 0.9f * i, 0.17f - drop * 0.5f, -0.088f + 0.004f * Math.Abs(i));
            p.Box(Bone.Head, at, new Vector3(lock_ * 1.15f, drop, 0.065f), shade, new Vector3(-4f, 0, 3f * i));
            p.Ball(Bone.Head, at - new Vector3(0, drop * 0.5f, 0), new Vector3(lock_ * 1.15f, 0.06f, 0.065f), shade);
        }
    }

    /// <summary>
    /// Long hair below the shoulders hangs from the upper back, not from the head, so it follows the body and
    /// stays clear of the skirt behind her; it reaches <paramref name="end"/> in the chest's frame (the waist
    /// is 0, the hem of the skirt about -0.28).
    /// </summary>
    static void DownTheBack(FigurePainter p, Color c, float end, float width, bool blunt)
    {
        const float top = 0.4f, topDepth = -0.115f;
        // The strands go back 0.2 for each unit they fall, so the tilt is about 11.3 degrees at
        // any length: an end of -0.34 gives a length of 0.74 and a bottom depth of -0.263. The end
        // must stay below the top.
        float length = top - end, bottomDepth = topDepth - 0.2f * length;
        float tilt = MathF.Atan2(topDepth - bottomDepth, length) * Angles.RadToDeg;
        for (int i = -1; i <= 1; i++)
        {
            float flare = width / 3f * (1f + 0.25f * Math.Abs(i));
            var shade = i == 0 ? c : Palette.Shade(c, 0.9f);
            var middle = new Vector3(width / 3f * 1.05f * i, (top + end) * 0.5f, (topDepth + bottomDepth) * 0.5f - 0.004f * Math.Abs(i));
            p.Box(Chest, middle, new Vector3(flare, length, 0.06f), shade, new Vector3(tilt, 0, 4f * i));
            // The tips shift 0.02 outward to follow the outer strands' roll; a blunt cut leaves
            // them out and keeps the square edge.
            if (!blunt) p.Ball(Chest, new Vector3(middle.X + 0.02f * i, end, bottomDepth), new Vector3(flare, 0.07f, 0.06f), shade);
        }
    }

    /// <summary>
    /// Locks hang from about 0.14, so a length of 0.2 ends near -0.06. They turn with the head,
    /// unlike DownTheBack.
    /// </summary>
    static void SideLocks(FigurePainter p, Color c, float length)
    {
        for (int side = -1; side <= 1; side += 2)
            p.Box(Bone.Head, new Vector3(0.108f * side, 0.14f - length * 0.5f, 0.005f), new Vector3(0.045f, length, 0.075f), c, new Vector3(0, 0, 3f * side));
    }

    static void Bob(FigurePainter p, Color c)
    {
        // Wider than the cap and centred lower, this ball gives the bob its fuller outline; the
        // front box below takes the place of Fringe.
        p.Ball(Bone.Head, new Vector3(0, 0.095f, -0.035f), new Vector3(0.27f, 0.24f, 0.26f), c);
        for (int side = -1; side <= 1; side += 2)
            p.Box(Bone.Head, new Vector3(0.106f * side, 0.045f, 0.03f), new Vector3(0.05f, 0.12f, 0.1f), c);
        p.Box(Bone.Head, new Vector3(0, 0.195f, 0.095f), new Vector3(0.2f, 0.06f, 0.035f), c, new Vector3(-15f, 0, 0));
    }

    /// <summary>
    /// Strings three ellipsoids from the root along a direction, which may have any length but
    /// zero.
    /// </summary>
    static void Tail(FigurePainter p, Color c, Color tie, Vector3 root, Vector3 direction, float length, float sway, bool ends = true)
    {
        if (ends) p.Ball(Bone.Head, root, new Vector3(0.045f, 0.045f, 0.045f), tie);
        // Sway is added before normalising, so it bends the tail back without stretching it: at 24
        // it adds -0.4 to Z.
        var along = Vector3.Normalize(direction + new Vector3(0, 0, -sway / 60f));
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at 0.2, 0.53 and 0.87 of the length and each ellipsoid is 0.45 of it
            // long, so they overlap into one tapering tail.
            float t = (i + 0.6f) / 3f, width = 0.1f - 0.025f * i;
            p.Part(Bone.Head, p.MiddleRound, root + along * (length * t), new Vector3(width, length * 0.45f, width * 0.85f), c, FigurePainter.FromUp(along));
        }
    }

    // Tied high on the crown so that it shows over the head from the front, then falling well down the back.
    static void HighTail(FigurePainter p, Color c, Color tie, float sway)
    {
        var root = new Vector3(0, 0.27f, -0.1f);
        p.Ball(Bone.Head, root, new Vector3(0.075f, 0.06f, 0.075f), tie);
        // Bridges the tie and the tail, whose root lies 0.12 further back; a tie drawn by Tail
        // would land there, so it is switched off.
        p.Part(Bone.Head, p.MiddleRound, root + new Vector3(0, 0.035f, -0.06f), new Vector3(0.12f, 0.1f, 0.16f), c, new Vector3(50f, 0, 0));
        Tail(p, c, tie, root + new Vector3(0, 0.01f, -0.12f), new Vector3(0, -1f, -0.35f), 0.5f, sway, ends: false);
    }

    static void TwinTails(FigurePainter p, Color c, Color tie, float sway)
    {
        Fringe(p, c);
        Tail(p, c, tie, new Vector3(-0.115f, 0.2f, -0.045f), new Vector3(-0.3f, -1f, -0.2f), 0.5f, sway);
        Tail(p, c, tie, new Vector3(0.115f, 0.2f, -0.045f), new Vector3(0.3f, -1f, -0.2f), 0.5f, sway);
    }

    static void Bun(FigurePainter p, Color c, Color tie)
    {
        p.Ball(Bone.Head, new Vector3(0, 0.265f, -0.085f), new Vector3(0.13f, 0.12f, 0.13f), c);
        p.Part(Bone.Head, p.Tube(1f), new Vector3(0, 0.215f, -0.075f), new Vector3(0.1f, 0.025f, 0.1f), tie, new Vector3(-30f, 0, 0));
        p.Box(Bone.Head, new Vector3(0, 0.08f, -0.1f), new Vector3(0.2f, 0.12f, 0.05f), c);
    }

    static void Braid(FigurePainter p, Color c, Color tie, int side)
    {
        for (int i = 0; i < 6; i++)
        {
            // Each knot drops 0.065 but is 0.07 tall, so neighbours overlap, and each comes 0.016
            // forward, taking the braid from Z -0.02 to 0.06. A side of -1 or 1 mirrors it.
            var at = new Vector3(0.105f * side + 0.004f * side * i, 0.04f - 0.065f * i, -0.02f + 0.016f * i);
            p.Ball(Bone.Head, at, new Vector3(0.055f - 0.003f * i, 0.07f, 0.05f), Palette.Shade(c, i % 2 == 0 ? 1f : 0.85f));
        }
        // This place is worked out for six knots, the last at Y -0.285; a change to their count or
        // step must move the tie too.
        p.Ball(Bone.Head, new Vector3(0.13f * side, -0.36f, 0.076f), new Vector3(0.035f, 0.03f, 0.035f), tie);
    }

    // Blunt bangs cut straight across above the brows, cheek-length side locks cut as straight, and a long
    // back cut square: the cut is the style.
    static void Hime(FigurePainter p, Color c)
    {
        // Seven boxes 0.03 wide at steps of 0.026 overlap into one edge, and Feature turns each to
        // the curve of the face.
        for (int i = -3; i <= 3; i++)
            Feature(p, 0.026f * i, 0.192f, 0.012f, new Vector3(0.03f, 0.058f, 0.028f), c, box: true);
        for (int side = -1; side <= 1; side += 2)
            p.Box(Bone.Head, new Vector3(0.107f * side, 0.05f, 0.045f), new Vector3(0.045f, 0.17f, 0.075f), c);
        LongBack(p, c, 0.3f, 0.27f);
        DownTheBack(p, c, -0.12f, 0.3f, blunt: true);
    }

    static void Messy(FigurePainter p, Color c)
    {
        ReadOnlySpan<Vector3> spikes =
        [
            new(0, 0.25f, -0.02f), new(0.08f, 0.23f, 0.02f), new(-0.08f, 0.23f, 0.01f), new(0.04f, 0.22f, -0.1f),
            new(-0.05f, 0.21f, -0.11f), new(0.11f, 0.16f, -0.06f), new(-0.11f, 0.16f, -0.05f), new(0, 0.12f, -0.14f),
        ];
        // Each entry gives both base and direction. The base is pulled in by a tenth to sit inside
        // the cap, and the spike points away from a spot 0.1 above the bone's origin, so (0, 0.12,
        // -0.14) points almost straight back. An entry on that spot would have no direction.
        foreach (var root in spikes)
            p.Spike(Bone.Head, root * 0.9f, root - new Vector3(0, 0.1f, 0), 0.1f, 0.075f, c);
        for (int i = -2; i <= 2; i++)
            p.Spike(Bone.Head, new Vector3(0.04f * i, 0.22f, 0.07f), new Vector3(0.25f * i, -1f, 0.9f), 0.09f, 0.055f, c);
        for (int side = -1; side <= 1; side += 2)
            p.Box(Bone.Head, new Vector3(0.11f * side, 0.1f, -0.01f), new Vector3(0.03f, 0.09f, 0.07f), c);
    }

    static void Curls(FigurePainter p, Color c)
    {
        for (int ring = 0; ring < 3; ring++)
            for (int i = 0; i < 7; i++)
            {
                // The first ring runs from 27 to 153 degrees and each next one starts 0.2 radians
                // later, so its curls fall between those above. The third ends near 176, short of
                // 180, which keeps the curls behind the head.
                float angle = MathF.PI * (0.15f + 0.7f * i / 6f) + ring * 0.2f;
                float y = 0.24f - 0.11f * ring, radius = 0.11f + 0.025f * ring;
                var at = new Vector3(MathF.Cos(angle) * radius, y, -MathF.Sin(angle) * radius - 0.02f);
                p.Ball(Bone.Head, at, new Vector3(0.085f, 0.085f, 0.085f), Palette.Shade(c, 0.9f + 0.1f * ((i + ring) % 2)));
            }
        for (int i = -1; i <= 1; i++)
            p.Ball(Bone.Head, new Vector3(0.07f * i, 0.215f, 0.075f), new Vector3(0.075f, 0.07f, 0.06f), c);
        for (int side = -1; side <= 1; side += 2)
            p.Ball(Bone.Head, new Vector3(0.12f * side, 0.02f, -0.04f), new Vector3(0.08f, 0.1f, 0.08f), c);
    }
}
