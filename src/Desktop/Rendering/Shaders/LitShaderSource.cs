namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>
/// One directional light with a soft anime terminator, hemispheric ambient, a soft roll-off of strong light,
/// emission and linear fog by view depth. The light is worked out per vertex: the level is flat-faced boxes
/// under one directional light, where that is exact, and software GL pays for every instruction per pixel.
/// Textures tile by the surface's own position (the box face's axes), so meshes need no UVs: static batches
/// pass world units, shapes drawn one by one their size. The plain variant reads no texture at all.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>The vertex stage of the textured (<paramref name="textured"/>) or the plain variant.</summary>
    public static string Vertex(bool textured) => Header(textured) + VertexBody;

    /// <summary>The pixel stage of the textured (<paramref name="textured"/>) or the plain variant.</summary>
    public static string Fragment(bool textured) => Header(textured) + FragmentBody;

    static string Header(bool textured) => textured ? "#version 330\n#define TEXTURED 1\n" : "#version 330\n#define TEXTURED 0\n";

    const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 tileScale;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 viewForward;
        uniform vec2 fogRange;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragFog;
        #if TEXTURED
        out vec2 fragTile;
        #endif
        void main()
        {
        #if TEXTURED
            vec3 p = vertexPosition * tileScale;
            vec3 a = abs(vertexNormal);
            fragTile = a.y >= max(a.x, a.z) ? p.xz : (a.x >= a.z ? vec2(p.z, p.y) : p.xy);
        #endif
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float ndl = dot(n, -lightDirection);
            float diffuse = mix(max(ndl, 0.0), smoothstep(-0.05, 0.3, ndl), 0.5);
            vec3 ambient = ambientColor * (0.85 + 0.15 * n.y);
            // Strong sun on a bright ambient rolls off softly instead of burning out, so the shaded side can keep
            // the full ambient: anime shading is light in the shadows.
            vec3 light = ambient + lightColor * diffuse * 0.75;
            vec3 over = max(light - 0.8, 0.0);
            fragLight = min(light, vec3(0.8)) + over / (1.0 + over * 2.5);
            // Depth is linear across a triangle, so the fog interpolates exactly and is only clamped per pixel.
            float depth = dot(vec3(matModel * vec4(vertexPosition, 1.0)) - viewPosition, viewForward);
            fragFog = (depth - fogRange.x) / max(fogRange.y - fogRange.x, 0.001);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentBody = """
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragFog;
        #if TEXTURED
        in vec2 fragTile;
        uniform sampler2D texture0;
        #endif
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
        #if TEXTURED
            vec4 base = texture(texture0, fragTile) * colDiffuse * fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
            finalColor = vec4(mix(base.rgb * fragLight + emission, fogColor, clamp(fragFog, 0.0, 1.0)), base.a);
        }
        """;
}
