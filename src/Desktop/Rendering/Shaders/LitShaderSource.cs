namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>
/// One directional light with a soft anime terminator, hemispheric ambient, a soft roll-off of strong light
/// that never quite reaches white, emission and linear fog by view depth. Everything but the texture, the
/// shadow map and the fog's clamp is worked out per vertex, and the pixel stage has no branch: the level is
/// flat-faced boxes under one directional light, where that is exact, and software GL pays for every
/// instruction per pixel, running both sides of any branch. The vertex hands over the surface's colour
/// already lit (and, shadowed, also as it is in full shade), so a pixel is a texture read, a multiply, at
/// most one shadow look-up and a mix, and the fog. Textures tile by the surface's own position (the box
/// face's axes), so meshes need no UVs: static batches pass world units, shapes drawn one by one their size.
/// The plain variants read no texture at all; only the figures' variant has the screen door.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>The vertex stage of a variant: textured or plain, shadowed or not, screened (the figures) or not.</summary>
    public static string Vertex(bool textured, bool shadowed, bool screened) => Header(textured, shadowed, screened) + RollOff + VertexBody;

    /// <summary>The pixel stage of a variant.</summary>
    public static string Fragment(bool textured, bool shadowed, bool screened) => Header(textured, shadowed, screened) + FragmentBody;

    static string Header(bool textured, bool shadowed, bool screened) =>
        $"#version 330\n#define TEXTURED {(textured ? 1 : 0)}\n#define SHADOWED {(shadowed ? 1 : 0)}\n#define SCREENED {(screened ? 1 : 0)}\n";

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
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 tileScale;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 viewForward;
        uniform vec2 fogRange;
        out vec4 fragLit;
        out float fragFog;
        #if TEXTURED
        out vec2 fragTile;
        #endif
        #if SHADOWED
        uniform mat4 lightMatrix;
        uniform float shadowOffset;
        uniform float shadowStrength;
        out vec3 fragShaded;
        out vec3 fragShadow;
        #endif
        void main()
        {
        #if TEXTURED
            vec3 p = vertexPosition * tileScale;
            vec3 a = abs(vertexNormal);
            fragTile = a.y >= max(a.x, a.z) ? p.xz : (a.x >= a.z ? vec2(p.z, p.y) : p.xy);
            vec3 glow = vec3(0.0);
        #else
            // Without a texture the emission adds as it is, here rather than per pixel.
            vec3 glow = emission;
        #endif
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float ndl = dot(n, -lightDirection);
            float diffuse = mix(max(ndl, 0.0), smoothstep(-0.05, 0.3, ndl), 0.5);
            vec3 ambient = ambientColor * (0.85 + 0.15 * n.y);
            vec3 direct = lightColor * diffuse * 0.75;
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            vec4 surface = vertexColor * colDiffuse;
            fragLit = vec4(surface.rgb * rollOff(ambient + direct) + glow, surface.a);
        #if SHADOWED
            // In full shade the direct light goes by the strength, and a little of the fill with it, so the
            // shade reads on a brightly lit ground too; a pixel mixes the two by how much of the map hides it.
            fragShaded = surface.rgb * rollOff(ambient * (1.0 - 0.4 * shadowStrength) + direct * (1.0 - shadowStrength)) + glow;
            // Pushed out along the normal by about a texel of the map, so a lit face does not shade itself.
            vec4 shadow = lightMatrix * vec4(world + n * shadowOffset, 1.0);
            fragShadow = shadow.xyz / shadow.w * 0.5 + 0.5;
        #endif
            // Depth is linear across a triangle, so the fog interpolates exactly and is only clamped per pixel.
            float depth = dot(world - viewPosition, viewForward);
            fragFog = (depth - fogRange.x) / max(fogRange.y - fogRange.x, 0.001);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentBody = """
        in vec4 fragLit;
        in float fragFog;
        #if TEXTURED
        in vec2 fragTile;
        uniform sampler2D texture0;
        uniform vec3 emission;
        #endif
        #if SHADOWED
        in vec3 fragShaded;
        in vec3 fragShadow;
        uniform sampler2DShadow shadowMap;
        #endif
        uniform vec3 fogColor;
        out vec4 finalColor;
        #if SCREENED
        // A figure the camera has come too close to is drawn through a screen door: a 4x4 ordered pattern
        // lets through as many of its pixels as its vertex alpha says, so it needs no sorting and keeps depth.
        const float bayer[16] = float[16](0., 8., 2., 10., 12., 4., 14., 6., 3., 11., 1., 9., 15., 7., 13., 5.);
        #endif
        void main()
        {
        #if SCREENED
            ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
            if (fragLit.a < 0.999 && fragLit.a * 16.0 <= bayer[cell.y * 4 + cell.x] + 0.5) discard;
        #endif
        #if SHADOWED
            // Outside the map, and fading over its outermost sixty-fourth, nothing is shaded.
            vec2 edge = min(fragShadow.xy, 1.0 - fragShadow.xy);
            float inside = clamp(min(edge.x, edge.y) * 64.0, 0.0, 1.0);
            vec3 lit = mix(fragLit.rgb, fragShaded, inside * (1.0 - texture(shadowMap, fragShadow)));
        #else
            vec3 lit = fragLit.rgb;
        #endif
        #if TEXTURED
            vec4 texel = texture(texture0, fragTile);
            vec3 color = texel.rgb * lit + emission;
            float alpha = texel.a * fragLit.a;
        #else
            vec3 color = lit;
            float alpha = fragLit.a;
        #endif
            finalColor = vec4(mix(color, fogColor, clamp(fragFog, 0.0, 1.0)), alpha);
        }
        """;
}
