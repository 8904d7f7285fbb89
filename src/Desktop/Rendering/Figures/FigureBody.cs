/*
 * Turns a figure's look and pose into coloured parts on its bones. Paint is the way in: it calls
 * one method for each region, and these pass their shapes to the painter, which must have been
 * started with the figure's skeleton. Nothing is kept between calls, so the same look, pose, speed
 * and phone flag give the same parts. The cut of the outfit decides which limbs show skin and
 * which show cloth.
 */
using Raylib_cs;
using SchoolDay.Platform.Rendering;
using static SchoolDay.Desktop.Rendering.Figures.Bone;

namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>
/// Paints a posed figure part by part: skin, the clothes of its cut, the face and the hair. Measures are in
/// the bones' frames of a 1.6 figure (the painter scales them).
/// </summary>
internal static partial class FigureBody
{
    static readonly Color PhoneCase = new(40, 40, 52, 255);
    static readonly Color PhoneScreen = new(150, 210, 255, 255);

    /// <summary>
    /// Speed only moves the hair, while the pose is read for the face and the legs; bone positions
    /// come from the painter's skeleton.
    /// </summary>
    public static void Paint(FigurePainter p, in FigureLook look, in Pose pose, float speed, bool phone)
    {
        if (phone) Phone(p);
        Head(p, look);
        Face(p, look, pose);
        Hair(p, look, speed);
        Torso(p, look);
        Arms(p, look);
        Legs(p, look, pose);
        Stains(p, look.Blood);
    }

    // A phone held upright in the right hand, its screen toward the face.
    static void Phone(FigurePainter p)
    {
        p.Box(RightHand, new Vector3(-0.01f, -0.06f, 0.03f), new Vector3(0.065f, 0.12f, 0.012f), PhoneCase, new Vector3(-70f, 0, 0));
        // Sharing the case's turn, the screen is shifted just enough for its face to stand about
        // 0.0006 clear of it. Change the angle or offset of one box alone and the screen may sink
        // into the case.
        p.Box(RightHand, new Vector3(-0.01f, -0.058f, 0.038f), new Vector3(0.055f, 0.1f, 0.004f), PhoneScreen, new Vector3(-70f, 0, 0));
    }

    static void Head(FigurePainter p, in FigureLook look)
    {
        // The neck hangs on the chest, so it neither turns with the head nor takes the painter's
        // extra head scale.
        p.Part(Chest, p.Tube(1f), new Vector3(0, 0.445f, 0), new Vector3(0.068f, 0.09f, 0.068f), look.Skin);
        // OnFace uses the same centre and size, so the features follow when the skull changes.
        p.Part(Bone.Head, p.Skull, SkullCentre, SkullSize, look.Skin);
        p.Ball(Bone.Head, new Vector3(0.114f, 0.1f, -0.005f), new Vector3(0.03f, 0.05f, 0.03f), look.Skin);
        p.Ball(Bone.Head, new Vector3(-0.114f, 0.1f, -0.005f), new Vector3(0.03f, 0.05f, 0.03f), look.Skin);
    }

    static void Arms(FigurePainter p, in FigureLook look)
    {
        var sleeve = SleeveColor(look);
        // Legs tests the same three cuts for trousers; a new fully covered cut belongs in both.
        bool longSleeves = look.Cut is OutfitKind.BoyUniform or OutfitKind.Pyjamas or OutfitKind.SportsWear;
        foreach (var (upper, fore, hand) in (ReadOnlySpan<(Bone, Bone, Bone)>)[(LeftUpperArm, LeftForearm, LeftHand), (RightUpperArm, RightForearm, RightHand)])
        {
            p.Limb(upper, 0.25f, 0.074f, 0.062f, 1f, longSleeves ? sleeve : look.Skin);
            // The ball at the elbow covers the open ends of the two tubes that meet there.
            p.Ball(fore, Vector3.Zero, new Vector3(0.062f, 0.062f, 0.062f), longSleeves ? sleeve : look.Skin);
            p.Limb(fore, 0.225f, 0.06f, longSleeves ? 0.058f : 0.047f, 1f, longSleeves ? sleeve : look.Skin);
            // The cuff starts at 0.195 and is 0.03 long, so it ends with the forearm at 0.225.
            if (longSleeves) p.Limb(fore, 0.03f, 0.066f, 0.066f, 1f, Palette.Shade(sleeve, 0.8f), 0.195f);
            p.Ball(hand, new Vector3(0, -0.035f, 0), new Vector3(0.05f, 0.08f, 0.034f), look.Skin);
            if (!longSleeves) ShortSleeve(p, upper, look, sleeve);
        }
    }

    static void ShortSleeve(FigurePainter p, Bone upper, in FigureLook look, Color sleeve)
    {
        p.Ball(upper, new Vector3(0, -0.01f, 0), new Vector3(0.095f, 0.09f, 0.095f), sleeve);
        p.Limb(upper, 0.11f, 0.09f, 0.086f, 1f, sleeve, 0.01f);
        if (look.Cut == OutfitKind.SchoolUniform) p.Limb(upper, 0.022f, 0.089f, 0.089f, 1f, look.Accent, 0.1f);
    }

    static void Legs(FigurePainter p, in FigureLook look, in Pose pose)
    {
        bool trousers = look.Cut is OutfitKind.BoyUniform or OutfitKind.Pyjamas or OutfitKind.SportsWear;
        var cloth = Palette.Shade(look.Accent, look.Cut == OutfitKind.BoyUniform ? 0.85f : 1f);
        var thigh = trousers ? cloth : look.Skin;
        // Below the knee, trousers come first, then bare skin for casual wear; the other cuts show
        // the sock colour.
        var shin = trousers ? cloth : look.Cut == OutfitKind.Casual ? look.Skin : look.Legs;
        foreach (var (upper, lower, foot) in (ReadOnlySpan<(Bone, Bone, Bone)>)[(LeftThigh, LeftShin, LeftFoot), (RightThigh, RightShin, RightFoot)])
        {
            p.Limb(upper, Skeleton.ThighLength, trousers ? 0.13f : 0.12f, 0.09f, 1f, thigh);
            // Wider than the thigh, 0.136 against 0.12 at the top, so the cloth covers the skin
            // under it.
            if (look.Cut == OutfitKind.Casual) p.Limb(upper, 0.16f, 0.136f, 0.12f, 1f, look.Accent);
            p.Ball(lower, Vector3.Zero, new Vector3(0.09f, 0.09f, 0.09f), trousers ? cloth : look.Skin);
            p.Limb(lower, Skeleton.ShinLength - 0.02f, trousers ? 0.09f : 0.082f, trousers ? 0.075f : 0.058f, 1f, shin);
            if (!trousers && look.Cut != OutfitKind.Casual) p.Limb(lower, 0.03f, 0.088f, 0.086f, 1f, Palette.Shade(look.Legs, 0.85f), 0.01f);
            Shoe(p, foot, look.Shoes);
        }
        Hips(p, look, pose, trousers ? cloth : look.Accent);
    }

    static void Shoe(FigurePainter p, Bone foot, Color color)
    {
        p.Box(foot, new Vector3(0, -0.04f, 0.02f), new Vector3(0.082f, 0.06f, 0.17f), color);
        p.Ball(foot, new Vector3(0, -0.042f, 0.1f), new Vector3(0.082f, 0.06f, 0.08f), color);
        // The sole is a little wider and longer than the upper and reaches lower, so a dark rim
        // shows around the shoe.
        p.Box(foot, new Vector3(0, -0.066f, 0.04f), new Vector3(0.086f, 0.014f, 0.21f), Palette.Shade(color, 0.6f));
    }

    static Color SleeveColor(in FigureLook look) => look.Cut == OutfitKind.SchoolUniform || look.Build == FigureBuild.Doll ? look.Top : look.Accent;
}
