using System.Runtime.InteropServices;
using Raylib_cs;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// Copies a render texture's picture into the window unscaled. Software GL does that as a plain copy, where a
/// textured quad over the whole window would filter every pixel; the binding of raylib's copy takes no
/// rectangles, so the native call is declared here.
/// </summary>
internal static class FramebufferCopy
{
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    const int ColorBuffer = 0x4000;

    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    static extern void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>Copies the colour of <paramref name="texture"/> to the window's lower left corner, at its own size.</summary>
    public static void ToWindow(RenderTexture2D texture)
    {
        int width = texture.Texture.Width, height = texture.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, texture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Blit(0, 0, width, height, 0, 0, width, height, ColorBuffer);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }
}
