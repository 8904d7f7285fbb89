using SchoolDay.Desktop.Rendering.Shadows;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    // Blob shadows ground every character and loose object whatever the light's shadows; under cast
    // shadows they are only the soft contact under the feet.
    const float BlobDarkness = 0.9f, MappedBlobDarkness = 0.55f;

    bool castShadows;

    // Before the view: the level and the figures are made ready, and the light's shadow map drawn from them.
    void Prepare(World world, in ViewFrame view, int width, int height)
    {
        var settings = world.Rendering;
        var quality = world.Display.Quality;
        // Low draws props plain, a box each, as the level was drawn before it had any.
        level.Refresh(settings, detailedProps: world.Display.QualityLevel > 0);
        shadows.Clear();
        figures.Pose(world, view, shadows);
        figures.Paint(settings, quality.FigureDetail, view);
        float strength = ShadowStrength(settings.MainLight);
        castShadows = strength > 0f && ShadowMap.Available;
        if (!castShadows)
        {
            lit.UseShadows(default, 0f, 0f, 0);
            return;
        }
        var (size, distance) = MapFor(world.Display.QualityLevel);
        var frame = LightFrame.Fit(view, width / (float)height, settings.MainLight!.Direction, distance, size);
        shadowMap.Begin(frame, size);
        level.DrawCasters(shadowMap.Material);
        meshes.DrawCasters(settings, shadowMap.Material, figures);
        figures.Draw(shadowMap.Material);
        shadowMap.End(width, height);
        lit.UseShadows(frame.Matrix, frame.Texel * 1.5f, strength, ShadowMap.Unit);
    }

    float ShadowStrength(SceneLight? light) => light is null ? 0f : Shadows switch
    {
        ShadowMode.On => light.StrengthWhenOn,
        ShadowMode.Off => 0f,
        _ => light.ShadowStrength,
    };

    // Texels across the map and how far from the camera it reaches, by quality level: Low keeps a smaller map
    // over a shorter reach.
    static (int Size, float Distance) MapFor(int qualityLevel) => qualityLevel switch
    {
        0 => (1024, 24f),
        1 => (2048, 32f),
        _ => (2048, 40f),
    };
}
