using Raylib_cs;
using SchoolDay.Desktop.Rendering.Figures;
using SchoolDay.Desktop.Rendering.Geometry;
using SchoolDay.Desktop.Rendering.Level;
using SchoolDay.Desktop.Rendering.Shaders;
using SchoolDay.Desktop.Rendering.Shadows;
using SchoolDay.Desktop.Rendering.Surfaces;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Draws the running scene's 3D view into a render texture or straight into the window: the level (batched
/// static geometry and moving shapes), the posed figures, blob shadows and the sky, then the screen effects.
/// Make one after the window opens and call <see cref="Render"/> (or <see cref="RenderToWindow"/>) once a
/// frame after <see cref="World.Step"/>; the 2D interface goes on top of the target afterwards.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    static readonly SkyMaterial DefaultSky = new();

    readonly GeometryLibrary shapes = new();
    readonly TextureCache textures = new();
    readonly LitShader lit = new();
    readonly GroundProbe ground = new();
    readonly StaticBatch level;
    readonly MeshDrawer meshes;
    readonly BlobShadows shadows;
    readonly FigureDrawer figures;
    readonly SkyPainter sky = new();
    readonly PostProcessor post = new();
    readonly ShadowMap shadowMap = new();
    RenderTexture2D sceneTexture;

    public SceneRenderer()
    {
        level = new StaticBatch(shapes, ground);
        meshes = new MeshDrawer(shapes, textures);
        shadows = new BlobShadows(ground);
        figures = new FigureDrawer(shapes);
    }

    /// <summary>Whether the light's shadow map is drawn as the scene says, always or never (<c>--shadows</c>).</summary>
    public ShadowMode Shadows { get; set; }

    /// <summary>Draws the scene through its active camera into <paramref name="target"/>, sized as the game's resolution.</summary>
    public void Render(World world, RenderTexture2D target) => Render(world, target, target.Texture.Width, target.Texture.Height);

    /// <summary>
    /// Draws the scene straight into the window's frame, begun by the caller, which is exactly
    /// <paramref name="width"/> by <paramref name="height"/> pixels: no picture of its own to clear and copy.
    /// </summary>
    public void RenderToWindow(World world, int width, int height) => Render(world, null, width, height);

    void Render(World world, RenderTexture2D? target, int width, int height)
    {
        var camera = world.Cameras.ActiveCamera;
        var quality = world.Display.Quality;
        var volume = world.Rendering.ActiveVolume;
        bool screenPass = camera is not null && (volume is not null || quality.AntiAliasing);
        if (screenPass) PostProcessor.Ensure(ref sceneTexture, width, height);
        var view = camera is null ? default : new ViewFrame(camera, quality.DrawDistance, width, height);
        if (camera is not null) Prepare(world, view, width, height);
        DrawTarget.Begin(screenPass ? sceneTexture : target);
        if (camera is null) Backdrop(world.Rendering.Sky ?? DefaultSky, width, height);
        else
        {
            Clear(world.Rendering.Sky, camera);
            DrawScene(world, view, width, height);
        }
        DrawTarget.End(screenPass ? sceneTexture : target);
        if (screenPass) post.Apply(sceneTexture, target, volume, quality.AntiAliasing);
    }

    // Under a sky every pixel ends up the sky's or the scene's, as the sky fills whatever the depth buffer
    // leaves at the far plane, so only depth is cleared: software GL then writes the colour once, not twice.
    static void Clear(SkyMaterial? sky, Camera camera)
    {
        if (sky is null)
        {
            Raylib.ClearBackground(Palette.Of(camera.ClearColor));
            return;
        }
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    // Without a camera there is no view, only the interface over the sky's colours (a loading screen, a menu
    // between cameras), rather than a black hole.
    static void Backdrop(SkyMaterial sky, int width, int height)
    {
        Raylib.ClearBackground(Palette.Of(sky.Horizon));
        Raylib.DrawRectangleGradientV(0, 0, width, height * 2 / 3, Palette.Of(sky.Top), Palette.Of(sky.Horizon));
    }

    public void Dispose()
    {
        figures.Dispose();
        shadowMap.Dispose();
        level.Dispose();
        shadows.Dispose();
        sky.Dispose();
        post.Dispose();
        lit.Dispose();
        textures.Dispose();
        shapes.Dispose();
        if (sceneTexture.Id != 0) Raylib.UnloadRenderTexture(sceneTexture);
    }
}
