using Raylib_cs;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    // Near things first, so the level behind them is rejected by depth unshaded: figures, moving shapes, the
    // level's chunks nearest first; the sky fills what is left at the far plane; then the shadows and the
    // see-through surfaces, which blend over all of it. The figures, then the opaque level in pieces, are handed
    // to the driver as soon as they are set up, so that a software rasteriser shades them while the rest of the
    // frame is still being set up.
    void DrawScene(World world, in ViewFrame view, int width, int height)
    {
        var settings = world.Rendering;
        var quality = world.Display.Quality;
        BeginView(view, width, height);
        SetLighting(settings, view);
        lit.SetFigures();
        figures.Draw(lit.Material);
        GlSubmit.Now();
        meshes.DrawOpaque(settings, lit, view, figures, shadows, world.Time.SinceStart);
        level.Draw(lit, textures, view, transparent: false);
        GlSubmit.Now();
        if (settings.Sky is { } skyMaterial) sky.Draw(skyMaterial, settings.MainLight, view, new Vector2(width, height), world.Time.SinceStart);
        shadows.Draw(castShadows ? MappedBlobDarkness : BlobDarkness, quality.ShadowQuality);
        level.Draw(lit, textures, view, transparent: true);
        meshes.DrawTransparent(lit);
        EndView();
    }

    // The light takes the sky's red and the fill its dusk, so the scene under a sinister sky is lit by it and
    // does not stand in daylight before a red backdrop.
    static (Vector3 Light, Vector3 Ambient) UnderSinisterSky(SkyMaterial sky, Vector3 light, Vector3 ambient)
    {
        var sun = Palette.Rgb(sky.SunColor);
        var dusk = Vector3.Lerp(Palette.Rgb(sky.Horizon), Palette.Rgb(sky.Top), 0.35f);
        dusk /= MathF.Max(dusk.X, MathF.Max(dusk.Y, MathF.Max(dusk.Z, 1e-3f)));
        return (Vector3.Lerp(light, light * sun, 0.75f), Vector3.Lerp(ambient, ambient * dusk, 0.6f));
    }

    static void BeginView(in ViewFrame view, int width, int height)
    {
        Rlgl.SetClipPlanes(view.Near, view.Far);
        var position = GlSpace.Point(view.Position);
        var camera = new Camera3D(position, position + GlSpace.Point(view.Forward), GlSpace.Point(view.Up),
            view.Camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
    }

    static void EndView()
    {
        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(0.01, 1000.0);
    }

    // Fog fades to the scene's fog colour; without fog, the last stretch of the draw distance fades into the
    // horizon so that nothing pops in at the far clip.
    void SetLighting(RenderSettings settings, in ViewFrame view)
    {
        var light = settings.MainLight;
        var lightDirection = light is null ? -Vector3.UnitY : Vector3.Normalize(GlSpace.Point(light.Direction));
        var lightColor = light is null ? Vector3.Zero : Palette.Rgb(light.Color) * light.Intensity;
        var ambient = Palette.Rgb(settings.AmbientColor) * (light is null ? 1.5f : 1f);
        if (settings.Sky is { Mood: SkyMood.Sinister } sinister) (lightColor, ambient) = UnderSinisterSky(sinister, lightColor, ambient);
        bool fog = settings.FogDistance > 0f;
        float end = fog ? MathF.Min(settings.FogDistance, view.Far) : view.Far;
        var fogColor = fog ? settings.FogColor : settings.Sky?.Horizon ?? view.Camera.ClearColor;
        var range = new Vector2(end * (fog ? 0.1f : 0.7f), end);
        if (settings.Sky is { } sky) lit.Sky = Palette.Mix(Palette.Of(sky.Horizon), Palette.Of(sky.Top), 0.4f);
        lit.SetScene(new(lightDirection, lightColor, ambient, GlSpace.Point(view.Position), GlSpace.Point(view.Forward), Palette.Rgb(fogColor), range));
    }
}
