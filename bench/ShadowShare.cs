using Raylib_cs;
using SchoolDay.Desktop.Host;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Bench;

/// <summary>
/// How much of one School frame the light's shadow map darkens: the frame drawn twice as it stands, with the
/// map and without it, and the share of pixels whose luminance drops by more than <see cref="Drop"/>.
/// </summary>
public static class ShadowShare
{
    /// <summary>A pixel counts as shaded when it is this much darker with the map than without.</summary>
    public const float Drop = 0.08f;

    public static double Measure(World world, SceneRenderer renderer, FrameComposer composer)
    {
        var mode = renderer.Shadows;
        string folder = Directory.CreateTempSubdirectory("schoolday-shadows").FullName;
        try
        {
            var on = Luminances(world, renderer, composer, ShadowMode.On, Path.Combine(folder, "on.png"));
            var off = Luminances(world, renderer, composer, ShadowMode.Off, Path.Combine(folder, "off.png"));
            int darker = 0;
            for (int i = 0; i < on.Length; i++)
                if (on[i] < off[i] * (1f - Drop)) darker++;
            return darker / (double)on.Length;
        }
        finally
        {
            renderer.Shadows = mode;
            Directory.Delete(folder, recursive: true);
        }
    }

    static unsafe float[] Luminances(World world, SceneRenderer renderer, FrameComposer composer, ShadowMode mode, string path)
    {
        renderer.Shadows = mode;
        // A frame drawn into the window first, so that the picture saved is drawn again, in this mode.
        composer.Draw(world, BenchWorld.Delta);
        composer.SaveAs(world, path);
        var image = Raylib.LoadImage(path);
        var colors = Raylib.LoadImageColors(image);
        var luminance = new float[image.Width * image.Height];
        for (int i = 0; i < luminance.Length; i++)
            luminance[i] = 0.299f * colors[i].R + 0.587f * colors[i].G + 0.114f * colors[i].B;
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
        return luminance;
    }
}
