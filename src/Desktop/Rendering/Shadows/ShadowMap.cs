using Raylib_cs;
using SchoolDay.Desktop.Rendering.Shaders;

namespace SchoolDay.Desktop.Rendering.Shadows;

/// <summary>
/// The depth of the scene as the light sees it, drawn each frame before the view and read by the lit shader
/// through a comparing sampler, which filters four texels into one soft lookup. It draws back faces only (the
/// casters are closed shapes), so a lit face never finds itself in its own shadow. It stays bound to its own
/// texture unit, which nothing else of raylib's uses.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>The texture unit the map is read from.</summary>
    public const int Unit = 7;

    const int Texture2D = 0x0DE1, CompareMode = 0x884C, CompareRefToTexture = 0x884E, MinFilter = 0x2801, MagFilter = 0x2800;
    const int Linear = 0x2601, WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;
    const int CullFront = 0, CullBack = 1;

    static nint texParameter;
    static bool lookedUp;

    readonly Shader shader = Raylib.LoadShaderFromMemory(DepthShaderSource.Vertex, DepthShaderSource.Fragment);
    readonly Material material;
    uint framebuffer, depth;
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
    public static bool Available => TexParameter != null;

    // Looked up once: the look-up itself makes a string.
    static delegate* unmanaged<int, int, int, void>* TexParameter
    {
        get
        {
            if (!lookedUp) (texParameter, lookedUp) = ((nint)GlLoader.Slot("glTexParameteri"), true);
            return (delegate* unmanaged<int, int, int, void>*)texParameter;
        }
    }

    /// <summary>Starts drawing casters into a map of <paramref name="size"/> texels seen through <paramref name="frame"/>.</summary>
    public void Begin(in LightFrame frame, int size)
    {
        Ensure(size);
        Rlgl.DrawRenderBatchActive();
        Unbind();
        (savedProjection, savedModelView) = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(frame.Projection);
        Rlgl.SetMatrixModelView(frame.View);
        // Outside a 3D view raylib keeps the depth test off, and GL writes no depth without it.
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Goes back to the window's frame, <paramref name="width"/> by <paramref name="height"/>, and binds the map for reading.</summary>
    public void End(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.ActiveTextureSlot(Unit);
        Rlgl.EnableTexture(depth);
        Rlgl.ActiveTextureSlot(0);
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
        depth = Rlgl.LoadTextureDepth(size, size, false);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.TextureParameters(depth, MinFilter, Linear);
        Rlgl.TextureParameters(depth, MagFilter, Linear);
        Rlgl.TextureParameters(depth, WrapS, ClampToEdge);
        Rlgl.TextureParameters(depth, WrapT, ClampToEdge);
        CompareOnRead(depth);
    }

    static void CompareOnRead(uint texture)
    {
        var parameter = TexParameter;
        if (parameter == null) return;
        Rlgl.EnableTexture(texture);
        (*parameter)(Texture2D, CompareMode, CompareRefToTexture);
        Rlgl.DisableTexture();
    }

    void Release()
    {
        // Unloading the framebuffer deletes the depth texture attached to it.
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        (framebuffer, depth, Size) = (0, 0, 0);
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(shader);
        Raylib.MemFree(material.Maps);
    }
}
