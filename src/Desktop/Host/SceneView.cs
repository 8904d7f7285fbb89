using Raylib_cs;
using SchoolDay.Desktop.Interface;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// The 3D view in the composed frame. Until the scene renderer is part of the build this stands in for it
/// with the scene's sky alone, so the window, the interface and screenshots work on their own.
/// </summary>
public sealed class SceneView : IDisposable
{
    static readonly SkyMaterial DefaultSky = new();

    public void Render(World world, RenderTexture2D target)
    {
        var sky = world.Rendering.Sky ?? DefaultSky;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Paint.ToRaylib(sky.Horizon));
        int height = target.Texture.Height;
        Raylib.DrawRectangleGradientV(0, 0, target.Texture.Width, height * 2 / 3, Paint.ToRaylib(sky.Top), Paint.ToRaylib(sky.Horizon));
        Raylib.EndTextureMode();
    }

    public void Dispose() { }
}
