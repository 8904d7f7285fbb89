namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>
/// One directional light with a soft anime terminator, hemispheric ambient, a soft roll-off of strong light
/// that never quite reaches white, emission and linear fog by view depth. The light is worked out per vertex:
/// the level is flat-faced boxes under one directional light, where that is exact, and software GL pays for
/// every instruction per pixel. The shadowed variants look the light's shadow map up per pixel and take it
/// off the direct light only, so the shade keeps the ambient fill. Textures tile by the surface's own
/// position (the box face's axes), so meshes need no UVs: static batches pass world units, shapes drawn one
/// by one their size. The plain variants read no texture at all.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>The vertex stage of a variant: textured or plain, shadowed or not.</summary>
    public static string Vertex(bool textured, bool shadowed) => Header(textured, shadowed) + RollOff + VertexBody;

    /// <summary>The pixel stage of a variant.</summary>
    public static string Fragment(bool textured, bool shadowed) => Header(textured, shadowed) + RollOff + FragmentBody;

    static string Header(bool textured, bool shadowed) =>
        $"#version 330\n#define TEXTURED {(textured ? 1 : 0)}\n#define SHADOWED {(shadowed ? 1 : 0)}\n";

    // Both stages carry it: the plain variants roll the light off per vertex, the shadowed ones per pixel.
    // Light up to 0.75 is taken as it is; above, it eases toward 0.95, so a white wall in full sun stays below
    // full white and the screen effects have room left.
    const string RollOff = """
        vec3 rollOff(vec3 light)
        {
            vec3 over = max(light - 0.75, 0.0);
            return min(light, vec3(0.75)) + 0.2 * (1.0 - exp(-over * 5.0));
        }

        """;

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
        out float fragFog;
        #if TEXTURED
        out vec2 fragTile;
        #endif
        #if SHADOWED
        uniform mat4 lightMatrix;
        uniform float shadowOffset;
        out vec3 fragAmbient;
        out vec3 fragDirect;
        out vec3 fragShadow;
        #else
        out vec3 fragLight;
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
            vec3 direct = lightColor * diffuse * 0.75;
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
        #if SHADOWED
            // Pushed out along the normal by about a texel of the map, so a lit face does not shade itself.
            vec4 shadow = lightMatrix * vec4(world + n * shadowOffset, 1.0);
            fragShadow = shadow.xyz / shadow.w * 0.5 + 0.5;
            fragAmbient = ambient;
            fragDirect = direct;
        #else
            fragLight = rollOff(ambient + direct);
        #endif
            // Depth is linear across a triangle, so the fog interpolates exactly and is only clamped per pixel.
            float depth = dot(world - viewPosition, viewForward);
            fragFog = (depth - fogRange.x) / max(fogRange.y - fogRange.x, 0.001);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentBody = """
        in vec4 fragColor;
        in float fragFog;
        #if TEXTURED
        in vec2 fragTile;
        uniform sampler2D texture0;
        #endif
        #if SHADOWED
        in vec3 fragAmbient;
        in vec3 fragDirect;
        in vec3 fragShadow;
        uniform sampler2DShadow shadowMap;
        uniform float shadowStrength;
        #else
        in vec3 fragLight;
        #endif
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 fogColor;
        uniform int fadeByAlpha;
        out vec4 finalColor;
        // A figure the camera has come too close to is drawn through a screen door: a 4x4 ordered pattern
        // lets through as many of its pixels as its vertex alpha says, so it needs no sorting and keeps depth.
        const int bayer[16] = int[16](0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5);
        bool screenedOut(float alpha)
        {
            ivec2 p = ivec2(gl_FragCoord.xy) & 3;
            return alpha * 16.0 <= float(bayer[p.y * 4 + p.x]) + 0.5;
        }
        void main()
        {
            if (fadeByAlpha != 0 && fragColor.a < 0.999 && screenedOut(fragColor.a)) discard;
        #if TEXTURED
            vec4 base = texture(texture0, fragTile) * colDiffuse * fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
        #if SHADOWED
            // Outside the map, and fading toward its edge, nothing is shaded.
            vec2 edge = min(fragShadow.xy, 1.0 - fragShadow.xy);
            float inside = clamp(min(edge.x, edge.y) * 12.0, 0.0, 1.0);
            // The shade takes the direct light by the strength, and a little of the fill with it, so it reads
            // on a brightly lit ground too.
            float shade = shadowStrength * inside * (1.0 - texture(shadowMap, fragShadow));
            vec3 light = rollOff(fragAmbient * (1.0 - 0.4 * shade) + fragDirect * (1.0 - shade));
        #else
            vec3 light = fragLight;
        #endif
            finalColor = vec4(mix(base.rgb * light + emission, fogColor, clamp(fragFog, 0.0, 1.0)), base.a);
        }
        """;
}
