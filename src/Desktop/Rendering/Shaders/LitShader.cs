using Raylib_cs;

namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>The lit shader with its uniform locations, and the raylib material every lit draw goes through.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    readonly int tileScale, lightDirection, lightColor, ambientColor, emission, viewPosition, fogColor, fogRange;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        tileScale = Raylib.GetShaderLocation(Shader, "tileScale");
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    public Material Material;

    public void SetScene(Vector3 light, Vector3 lightRgb, Vector3 ambient, Vector3 view, Vector3 fog, Vector2 range)
    {
        Set(lightDirection, light);
        Set(lightColor, lightRgb);
        Set(ambientColor, ambient);
        Set(viewPosition, view);
        Set(fogColor, fog);
        Raylib.SetShaderValue(Shader, fogRange, range, ShaderUniformDataType.Vec2);
    }

    /// <summary>What one draw needs besides its mesh and matrix.</summary>
    public void SetSurface(Texture2D texture, Color color, Vector3 emissionRgb, Vector3 tiling)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Set(emission, emissionRgb);
        Set(tileScale, tiling);
    }

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // The default material owns a texture of raylib's own; only the shader is ours.
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(Material.Maps);
    }
}
