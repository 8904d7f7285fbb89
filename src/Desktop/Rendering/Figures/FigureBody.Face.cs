/*
 * Builds the face from small parts on the Head bone, driven by the pose's Sad, Fear and EyesClosed
 * channels. Face mirrors eyes, brows and blush with a side of -1 or 1, hands open eyes to Eye, and
 * finishes with Mouth and the nose. Expression comes from moving and resizing these parts, so
 * there is no face texture or state to keep in step.
 */
using Raylib_cs;
using static SchoolDay.Desktop.Rendering.Figures.Bone;
using static SchoolDay.Desktop.Rendering.Figures.PoseChannel;

namespace SchoolDay.Desktop.Rendering.Figures;

internal static partial class FigureBody
{
    static readonly Color White = new(250, 250, 250, 255);
    static readonly Color Lash = new(40, 26, 24, 255);

    // Large dark eyes with a white highlight, brows that rise in the middle when sad, a short mouth line
    // that opens in fear, and a little blush; eyes shut become lines.
    static void Face(FigurePainter p, in FigureLook look, in Pose pose)
    {
        float sad = pose[PoseChannel.Sad], fear = pose[Fear];
        bool shut = pose[EyesClosed] > 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = 0.047f * side;
            if (shut) p.Box(Bone.Head, new Vector3(x, 0.1f, 0.109f), new Vector3(0.048f, 0.008f, 0.008f), Lash, new Vector3(0, 0, -8f * side));
            else Eye(p, look, x, side, fear);
            // At rest the tilt is 5 degrees, full sadness makes it 21, and full fear alone all but
            // levels it at 1 the other way. Multiplying by side mirrors it.
            float browTilt = (-5f - 16f * sad + 6f * fear) * side;
            p.Box(Bone.Head, new Vector3(x + 0.003f * side, 0.158f + 0.012f * fear, 0.103f), new Vector3(0.04f, 0.007f, 0.008f),
                Palette.Shade(look.HairColor, 0.85f), new Vector3(-6f, 0, browTilt));
            p.Ball(Bone.Head, new Vector3(0.072f * side, 0.074f, 0.083f), new Vector3(0.034f, 0.015f, 0.01f),
                Palette.Mix(look.Skin, new Color(240, 120, 130, 255), 0.42f));
        }
        Mouth(p, look, sad, fear);
        p.Ball(Bone.Head, new Vector3(0, 0.086f, 0.116f), new Vector3(0.012f, 0.012f, 0.01f), Palette.Shade(look.Skin, 0.88f));
    }

    static void Eye(FigurePainter p, in FigureLook look, float x, int side, float fear)
    {
        float wide = 1f + 0.15f * fear;
        // The parts of the eye are stacked toward the viewer, with front faces at z = 0.111,
        // 0.116, 0.117 and 0.120. Moving one back by a few thousandths buries it in the one
        // behind.
        p.Ball(Bone.Head, new Vector3(x, 0.104f, 0.101f), new Vector3(0.05f, 0.058f * wide, 0.02f), White);
        // Fear shrinks the iris from 0.0396 to 0.0306 wide while the white grows taller, which
        // gives the stare.
        p.Ball(Bone.Head, new Vector3(x, 0.1f, 0.109f), new Vector3(0.036f * (1.1f - 0.25f * fear), 0.05f * (1.05f - 0.2f * fear), 0.014f), look.Eyes);
        p.Ball(Bone.Head, new Vector3(x, 0.106f, 0.113f), new Vector3(0.022f, 0.026f, 0.008f), Palette.Shade(look.Eyes, 0.45f));
        // The shift is not multiplied by side, so both highlights fall on the same side, as from
        // one light.
        p.Ball(Bone.Head, new Vector3(x + 0.011f, 0.116f, 0.117f), new Vector3(0.013f, 0.013f, 0.006f), White);
        p.Box(Bone.Head, new Vector3(x, 0.133f + 0.006f * fear, 0.106f), new Vector3(0.056f, 0.009f, 0.011f), Lash, new Vector3(-10f, 0, -7f * side));
    }

    static void Mouth(FigurePainter p, in FigureLook look, float sad, float fear)
    {
        var lip = new Color(170, 70, 78, 255);
        // Past this point fear replaces the line with an open mouth and sadness no longer counts.
        if (fear > 0.5f)
        {
            p.Ball(Bone.Head, new Vector3(0, 0.042f, 0.106f), new Vector3(0.024f, 0.022f * fear, 0.012f), new Color(110, 30, 40, 255));
            return;
        }
        p.Box(Bone.Head, new Vector3(0, 0.046f - 0.004f * sad, 0.109f), new Vector3(0.03f - 0.008f * sad, 0.006f, 0.008f), lip);
    }
}
