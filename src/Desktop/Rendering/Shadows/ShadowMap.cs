using Raylib_cs;
using SchoolDay.Desktop.Rendering.Shaders;

namespace SchoolDay.Desktop.Rendering.Shadows;

/// <summary>
/// The depth of the scene as the light sees it, read by the lit shader through a comparing sampler, which
/// filters four texels into one soft lookup. The level and its light stand still, so the level's depth is
/// drawn into a map of its own only when its frame or the level changes; the map that is read is that one
/// with the moving casters (figures, what they carry, loose objects) drawn over it each frame, and before
/// they are drawn again the texels they covered are copied back from the level's. Casters are drawn back
/// faces only (they are closed shapes), so a lit face never finds itself in its own shadow. The map that is
/// read stays bound to its own texture unit, which nothing else of raylib's uses.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>The texture unit the map is read from.</summary>
    public const int Unit = 7;

    const int Texture2D = 0x0DE1, CompareMode = 0x884C, CompareRefToTexture = 0x884E, MinFilter = 0x2801, MagFilter = 0x2800;
    const int Linear = 0x2601, WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;
    const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, DepthBufferBit = 0x100;
    const int CullFront = 0, CullBack = 1;

    const int Nearest = 0x2600;

    static nint texParameter, blitFramebuffer;
    static bool lookedUp;

    readonly Shader shader = Raylib.LoadShaderFromMemory(DepthShaderSource.Vertex, DepthShaderSource.Fragment);
    readonly Material material;
    DepthTarget level, read;
    LightFrame levelFrame;
    int levelBuild = -1;
    TexelBox covered, lastCovered;
    Matrix4x4 savedProjection, savedModelView;

    public ShadowMap()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Texels across the map as last made.</summary>
    public int Size { get; private set; }

    /// <summary>The material casters are drawn with into the map.</summary>
    public Material Material => material;

    /// <summary>
    /// Whether the driver lets the map be read as a comparison (set through <see cref="GlLoader"/>), and so
    /// whether shadows can be drawn at all.
    /// </summary>
    public static bool Available => TexParameter != null && BlitFramebuffer != null;

    static delegate* unmanaged<int, int, int, void>* TexParameter => (delegate* unmanaged<int, int, int, void>*)LookUp().TexParameter;

    static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>* BlitFramebuffer =>
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>*)LookUp().Blit;

    // Looked up once: the look-up itself makes a string.
    static (nint TexParameter, nint Blit) LookUp()
    {
        if (!lookedUp) (texParameter, blitFramebuffer, lookedUp) = ((nint)GlLoader.Slot("glTexParameteri"), (nint)GlLoader.Slot("glBlitFramebuffer"), true);
        return (texParameter, blitFramebuffer);
    }

    /// <summary>Whether the level's depth is already drawn for this frame, map size and build of the level.</summary>
    public bool HoldsLevel(in LightFrame frame, int size, int build) => Size == size && levelBuild == build && levelFrame == frame;

    /// <summary>Starts drawing the level's casters afresh, into a map of <paramref name="size"/> texels seen through <paramref name="frame"/>.</summary>
    public void BeginLevel(in LightFrame frame, int size, int build)
    {
        Ensure(size);
        (levelFrame, levelBuild) = (frame, build);
        Begin(level, frame);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Ends the level's casters: the map that is read starts again as the level alone.</summary>
    public void EndLevel()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        lastCovered = TexelBox.Whole(Size);
    }

    /// <summary>
    /// Starts drawing the moving casters of this frame: what the last frame's covered is the level's again,
    /// and each caster then drawn must be inside what <see cref="Cover"/> was told.
    /// </summary>
    public void BeginMoving()
    {
        Rlgl.DrawRenderBatchActive();
        if (!lastCovered.IsEmpty) CopyLevel(lastCovered);
        covered = TexelBox.Empty;
        Begin(read, levelFrame);
    }

    /// <summary>A moving caster within <paramref name="radius"/> of <paramref name="center"/> (the engine's world) is drawn this frame.</summary>
    public void Cover(Vector3 center, float radius)
    {
        var clip = Vector4.Transform(new Vector4(GlSpace.Point(center), 1f), levelFrame.Matrix);
        var texel = (new Vector2(clip.X, clip.Y) * 0.5f + new Vector2(0.5f)) * Size;
        covered = covered.Union(TexelBox.Around(texel, radius / levelFrame.Texel + 2f, Size));
    }

    /// <summary>Goes back to the window's frame, <paramref name="width"/> by <paramref name="height"/>, and binds the map for reading.</summary>
    public void End(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        lastCovered = covered;
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.ActiveTextureSlot(Unit);
        Rlgl.EnableTexture(read.Depth);
        Rlgl.ActiveTextureSlot(0);
    }

    void Begin(DepthTarget target, in LightFrame frame)
    {
        Unbind();
        (savedProjection, savedModelView) = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.EnableFramebuffer(target.Framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.SetMatrixProjection(frame.Projection);
        Rlgl.SetMatrixModelView(frame.View);
        // Outside a 3D view raylib keeps the depth test off, and GL writes no depth without it.
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    void CopyLevel(TexelBox box)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, level.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, read.Framebuffer);
        int x1 = box.X + box.Width, y1 = box.Y + box.Height;
        (*BlitFramebuffer)(box.X, box.Y, x1, y1, box.X, box.Y, x1, y1, DepthBufferBit, Nearest);
        Rlgl.DisableFramebuffer();
    }

    // The map is drawn into while it may still be bound from the last frame; reading and writing one texture at once is undefined.
    static void Unbind()
    {
        Rlgl.ActiveTextureSlot(Unit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    void Ensure(int size)
    {
        if (Size == size) return;
        Release();
        Size = size;
        (level, read) = (DepthTarget.Make(size), DepthTarget.Make(size));
        ReadAsShadow(read.Depth);
    }

    static void ReadAsShadow(uint texture)
    {
        Rlgl.TextureParameters(texture, MinFilter, Linear);
        Rlgl.TextureParameters(texture, MagFilter, Linear);
        Rlgl.TextureParameters(texture, WrapS, ClampToEdge);
        Rlgl.TextureParameters(texture, WrapT, ClampToEdge);
        var parameter = TexParameter;
        if (parameter == null) return;
        Rlgl.EnableTexture(texture);
        (*parameter)(Texture2D, CompareMode, CompareRefToTexture);
        Rlgl.DisableTexture();
    }

    void Release()
    {
        level.Release();
        read.Release();
        (level, read, Size, levelBuild) = (default, default, 0, -1);
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(shader);
        Raylib.MemFree(material.Maps);
    }
}
