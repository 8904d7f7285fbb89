using Raylib_cs;

namespace SchoolDay.Desktop.Rendering.Shadows;

/// <summary>A depth texture and the framebuffer that draws into it.</summary>
internal readonly record struct DepthTarget(uint Framebuffer, uint Depth)
{
    public static DepthTarget Make(int size)
    {
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        return new DepthTarget(framebuffer, depth);
    }

    // Unloading the framebuffer deletes the depth texture attached to it.
    public void Release()
    {
        if (Framebuffer != 0) Rlgl.UnloadFramebuffer(Framebuffer);
    }
}
