using Raylib_cs;

namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>One compiled variant of the lit shader, its uniform locations and the raylib material drawn through it.</summary>
internal sealed unsafe class LitVariant : IDisposable
{
    readonly int tileScale, lightDirection, lightColor, ambientColor, emission, viewPosition, viewForward, fogColor, fogRange;
    readonly int lightMatrix, shadowOffset, shadowStrength, shadowMap;

    public LitVariant(bool textured, bool shadowed, bool screened = false)
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex(textured, shadowed, screened), LitShaderSource.Fragment(textured, shadowed, screened));
        tileScale = Location("tileScale");
        lightDirection = Location("lightDirection");
        lightColor = Location("lightColor");
        ambientColor = Location("ambientColor");
        emission = Location("emission");
        viewPosition = Location("viewPosition");
        viewForward = Location("viewForward");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        lightMatrix = Location("lightMatrix");
        shadowOffset = Location("shadowOffset");
        shadowStrength = Location("shadowStrength");
        shadowMap = Location("shadowMap");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>
    /// A field, not a property, so that the struct can be changed in place; copies share its Maps
    /// pointer and see later SetSurface calls.
    /// </summary>
    public Material Material;

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetScene(in LitScene scene)
    {
        Set(lightDirection, scene.LightDirection);
        Set(lightColor, scene.LightColor);
        Set(ambientColor, scene.Ambient);
        Set(viewPosition, scene.ViewPosition);
        Set(viewForward, scene.ViewForward);
        Set(fogColor, scene.FogColor);
        Raylib.SetShaderValue(Shader, fogRange, scene.FogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>The light's shadow map for a shadowed variant: its matrix, how far to push a surface off itself, how dark, and the texture unit it is bound to.</summary>
    public void SetShadows(Matrix4x4 light, float offset, float strength, int unit)
    {
        Raylib.SetShaderValueMatrix(Shader, lightMatrix, light);
        Raylib.SetShaderValue(Shader, shadowOffset, offset, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, shadowStrength, strength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, shadowMap, unit, ShaderUniformDataType.Int);
    }

    public void SetSurface(Texture2D? texture, Color color, Vector3 emissionRgb, Vector3 tiling)
    {
        // On null the map keeps its old texture, which goes unread because LitShader sends such
        // draws to the plain variant.
        if (texture is { } image) Material.Maps[(int)MaterialMapIndex.Albedo].Texture = image;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Set(emission, emissionRgb);
        // The location is -1 when the program has no active tileScale, as in the plain variant,
        // which compiles without it.
        if (tileScale >= 0) Set(tileScale, tiling);
    }

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // The default material owns a texture of raylib's own; only the shader is ours.
        Raylib.UnloadShader(Shader);
        // Frees just the map array: UnloadMaterial would also delete the texture last set here,
        // which this class does not own.
        Raylib.MemFree(Material.Maps);
    }
}
