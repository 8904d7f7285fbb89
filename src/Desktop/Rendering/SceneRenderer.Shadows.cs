using SchoolDay.Desktop.Rendering.Shadows;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    // Blob shadows ground every character and loose object whatever the light's shadows; under cast
    // shadows they are only the soft contact under the feet.
    const float BlobDarkness = 0.9f, MappedBlobDarkness = 0.55f;

    // Texels across the map at every quality level: its level's depth is drawn again only when its frame
    // moves, so the texels cost memory rather than time.
    const int MapSize = 2048;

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
        float distance = ShadowDistance(world.Display.QualityLevel);
        var frame = LightFrame.Covering(level.CasterBounds, view, width / (float)height, settings.MainLight!.Direction, distance, MapSize);
        DrawShadowMap(settings, frame, MapSize, width, height);
        lit.UseShadows(frame.Matrix, frame.Texel * 1.5f, strength, ShadowMap.Unit);
    }

    // The level's depth only when its frame or the level changed; the moving casters every frame.
    void DrawShadowMap(RenderSettings settings, in LightFrame frame, int size, int width, int height)
    {
        if (!shadowMap.HoldsLevel(frame, size, level.Builds))
        {
            shadowMap.BeginLevel(frame, size, level.Builds);
            level.DrawCasters(shadowMap.Material);
            shadowMap.EndLevel();
        }
        shadowMap.BeginMoving();
        meshes.DrawCasters(settings, shadowMap, figures);
        figures.DrawCasters(shadowMap);
        shadowMap.End(width, height);
    }

    float ShadowStrength(SceneLight? light) => light is null ? 0f : Shadows switch
    {
        ShadowMode.On => light.StrengthWhenOn,
        ShadowMode.Off => 0f,
        _ => light.ShadowStrength,
    };

    // How far from the camera shadows must reach, by quality level, where the map follows the camera (a large
    // level); a school-sized level is covered whole.
    static float ShadowDistance(int qualityLevel) => qualityLevel switch
    {
        0 => 24f,
        1 => 32f,
        _ => 40f,
    };
}
