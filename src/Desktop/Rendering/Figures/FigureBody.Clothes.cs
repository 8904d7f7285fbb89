/*
 * Dresses the trunk of a figure in boxes, balls and tubes hung on the Chest and Pelvis bones, with
 * +Y up and +Z to the front. Torso is called from Paint and lays the body of the top, then adds
 * trim chosen by the cut and, for a doll, the pinafore. Hips is called from Legs once both legs
 * are done, since Legs works out the cloth colour it needs. Nothing is kept between calls; all
 * output goes through the painter, which must already hold the figure's skeleton.
 */
using Raylib_cs;
using SchoolDay.Platform.Rendering;
using static SchoolDay.Desktop.Rendering.Figures.Bone;

namespace SchoolDay.Desktop.Rendering.Figures;

internal static partial class FigureBody
{
    static void Torso(FigurePainter p, in FigureLook look)
    {
        // The same test as in SleeveColor. Change both together, or the sleeves stop matching the
        // body.
        var top = look.Cut == OutfitKind.SchoolUniform || look.Build == FigureBuild.Doll ? look.Top : look.Accent;
        bool boy = look.Build == FigureBuild.Boy;
        // The tube's ratio is its top width over its bottom width, so a boy's chest grows from
        // 0.23 to 0.23 * 1.3 = 0.299 under the shoulder ball.
        p.Part(Chest, p.Tube(boy ? 1.3f : 1.25f), new Vector3(0, 0.2f, 0), new Vector3(boy ? 0.23f : 0.21f, 0.4f, 0.155f), top);
        p.Ball(Chest, new Vector3(0, 0.365f, 0), new Vector3(boy ? 0.34f : 0.3f, 0.13f, 0.17f), top);
        if (!boy) p.Ball(Chest, new Vector3(0, 0.265f, 0.03f), new Vector3(0.2f, 0.11f, 0.14f), top);
        switch (look.Cut)
        {
            // The guard keeps the sailor collar off a doll, who gets the pinafore below instead. A
            // cut without a case here stays plain.
            case OutfitKind.SchoolUniform when look.Build != FigureBuild.Doll: SailorCollar(p, look); break;
            case OutfitKind.BoyUniform: Blazer(p, look); break;
            case OutfitKind.SportsWear: p.Box(Chest, new Vector3(0, 0.22f, 0.078f), new Vector3(0.012f, 0.36f, 0.01f), new Color(235, 235, 235, 255)); break;
            case OutfitKind.Pyjamas: p.Box(Chest, new Vector3(0, 0.4f, 0.06f), new Vector3(0.12f, 0.04f, 0.06f), Palette.Shade(look.Accent, 1.25f)); break;
        }
        if (look.Build == FigureBuild.Doll) Pinafore(p, look);
    }

    // A flap on the back, a V of lapels in front and a ribbon bow where they meet.
    static void SailorCollar(FigurePainter p, in FigureLook look)
    {
        var accent = look.Accent;
        var line = new Color(245, 245, 245, 255);
        p.Box(Chest, new Vector3(0, 0.35f, -0.088f), new Vector3(0.27f, 0.16f, 0.018f), accent, new Vector3(-10f, 0, 0));
        p.Box(Chest, new Vector3(0, 0.285f, -0.097f), new Vector3(0.25f, 0.01f, 0.006f), line, new Vector3(-10f, 0, 0));
        // Position and roll change sign together to mirror the pair. A 30 degree roll brings the
        // lower ends in to about x = 0.015, y = 0.265, right behind the bow at y = 0.262.
        p.Box(Chest, new Vector3(0.052f, 0.33f, 0.082f), new Vector3(0.045f, 0.15f, 0.018f), accent, new Vector3(8f, 0, -30f));
        p.Box(Chest, new Vector3(-0.052f, 0.33f, 0.082f), new Vector3(0.045f, 0.15f, 0.018f), accent, new Vector3(8f, 0, 30f));
        var ribbon = Palette.Mix(accent, new Color(255, 255, 255, 255), 0.12f);
        p.Ball(Chest, new Vector3(0.032f, 0.262f, 0.098f), new Vector3(0.052f, 0.032f, 0.022f), ribbon, new Vector3(0, 0, 12f));
        p.Ball(Chest, new Vector3(-0.032f, 0.262f, 0.098f), new Vector3(0.052f, 0.032f, 0.022f), ribbon, new Vector3(0, 0, -12f));
        // The knot reaches z = 0.114 against 0.109 for the loops, so it shows in front of them.
        p.Ball(Chest, new Vector3(0, 0.262f, 0.104f), new Vector3(0.024f, 0.024f, 0.02f), Palette.Shade(ribbon, 0.85f));
        p.Box(Chest, new Vector3(0.014f, 0.215f, 0.1f), new Vector3(0.02f, 0.07f, 0.008f), ribbon, new Vector3(0, 0, -10f));
        p.Box(Chest, new Vector3(-0.014f, 0.215f, 0.1f), new Vector3(0.02f, 0.07f, 0.008f), ribbon, new Vector3(0, 0, 10f));
    }

    static void Blazer(FigurePainter p, in FigureLook look)
    {
        p.Box(Chest, new Vector3(0, 0.36f, 0.074f), new Vector3(0.085f, 0.09f, 0.02f), new Color(240, 240, 240, 255));
        p.Box(Chest, new Vector3(0, 0.27f, 0.086f), new Vector3(0.028f, 0.15f, 0.012f), new Color(150, 28, 40, 255));
        var lapel = Palette.Shade(look.Accent, 0.75f);
        p.Box(Chest, new Vector3(0.05f, 0.3f, 0.08f), new Vector3(0.03f, 0.2f, 0.014f), lapel, new Vector3(0, 0, 18f));
        p.Box(Chest, new Vector3(-0.05f, 0.3f, 0.08f), new Vector3(0.03f, 0.2f, 0.014f), lapel, new Vector3(0, 0, -18f));
        // The hem narrows upward to 0.27 * 0.85 = 0.23, the width of a boy's torso tube at its
        // bottom, so the jacket flares from the waist without a step.
        p.Part(Chest, p.Tube(0.85f), new Vector3(0, 0.0f, 0), new Vector3(0.27f, 0.14f, 0.19f), look.Accent);
    }

    static void Pinafore(FigurePainter p, in FigureLook look)
    {
        p.Box(Chest, new Vector3(0, 0.2f, 0.075f), new Vector3(0.16f, 0.22f, 0.02f), look.Accent);
        // The strap's outer edge, 0.065 + 0.015 = 0.08, lines up with the bib's, and its lower end
        // overlaps the bib by 0.03 so no gap opens.
        p.Box(Chest, new Vector3(0.065f, 0.33f, 0.06f), new Vector3(0.03f, 0.1f, 0.04f), look.Accent);
        p.Box(Chest, new Vector3(-0.065f, 0.33f, 0.06f), new Vector3(0.03f, 0.1f, 0.04f), look.Accent);
        p.Ball(Chest, new Vector3(0, 0.39f, 0.06f), new Vector3(0.14f, 0.05f, 0.06f), new Color(250, 250, 250, 255));
    }

    // A pleated skirt (or the doll's dress) tilts forward with the thighs when she sits or strides.
    static void Hips(FigurePainter p, in FigureLook look, in Pose pose, Color cloth)
    {
        // Averaging lets opposite legs cancel: 30 and -30 give no tilt, while 80 and 80 when
        // seated give 80 * 0.35 = 28 degrees. A negative average is cut to zero.
        float thighs = (pose[PoseChannel.LeftHipPitch] + pose[PoseChannel.RightHipPitch]) * 0.5f;
        var tilt = new Vector3(MathF.Max(thighs, 0f) * 0.35f, 0, 0);
        // Build is tested before cut, so a doll in a school uniform still gets the long dress, in
        // the accent colour and not in the cloth passed in.
        if (look.Build == FigureBuild.Doll)
            p.Part(Pelvis, p.Pleats(0.55f), new Vector3(0, -0.12f, 0.01f), new Vector3(0.47f, 0.52f, 0.41f), look.Accent, tilt);
        else if (look.Cut == OutfitKind.SchoolUniform)
            p.Part(Pelvis, p.Pleats(0.6f), new Vector3(0, -0.045f, 0.005f), new Vector3(0.45f, 0.3f, 0.39f), cloth, tilt);
        else p.Ball(Pelvis, new Vector3(0, 0.01f, 0), new Vector3(0.25f, 0.16f, 0.17f), cloth);
    }
}
