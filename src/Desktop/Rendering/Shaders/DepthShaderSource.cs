namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>The shadow map's pass: only depth from the light, so the pixel stage does nothing at all.</summary>
internal static class DepthShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string Fragment = """
        #version 330
        void main() { }
        """;
}
