namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>
/// One directional light, diffuse per pixel with a soft anime terminator, hemispheric ambient, a soft
/// roll-off of strong light, emission and linear fog. Textures tile by the surface's own position (the box
/// face's axes), so meshes need no UVs: static batches pass world units, shapes drawn one by one their size.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 tileScale;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTile;
        void main()
        {
            vec3 p = vertexPosition * tileScale;
            vec3 a = abs(vertexNormal);
            fragTile = a.y >= max(a.x, a.z) ? p.xz : (a.x >= a.z ? vec2(p.z, p.y) : p.xy);
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTile;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 emission;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTile) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            float ndl = dot(n, -lightDirection);
            float diffuse = mix(max(ndl, 0.0), smoothstep(-0.05, 0.3, ndl), 0.5);
            vec3 ambient = ambientColor * (0.85 + 0.15 * n.y);
            // Strong sun on a bright ambient rolls off softly instead of burning out, so the shaded side can keep
            // the full ambient: anime shading is light in the shadows.
            vec3 light = ambient + lightColor * diffuse * 0.75;
            vec3 over = max(light - 0.8, 0.0);
            light = min(light, vec3(0.8)) + over / (1.0 + over * 2.5);
            vec3 color = base.rgb * light + emission;
            float fog = clamp((distance(fragPosition, viewPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;
}
