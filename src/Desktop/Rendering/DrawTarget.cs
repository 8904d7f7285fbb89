using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Where a pass draws: a render texture, or (no texture) the window's frame, which the host has begun and
/// which is bound again whenever a texture pass ends.
/// </summary>
internal static class DrawTarget
{
    public static void Begin(RenderTexture2D? target)
    {
        if (target is { } texture) Raylib.BeginTextureMode(texture);
    }

    public static void End(RenderTexture2D? target)
    {
        if (target is not null) Raylib.EndTextureMode();
    }
}
