namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>
/// The screen passes: the glow's bright-pass and blur at a quarter of the size, then one pass at full size
/// that smooths edges (FXAA), adds the glow, grades the colour and darkens the corners.
/// </summary>
internal static class PostShaderSource
{
    public const string Bright = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord + texel * vec2(-1, -1)).rgb + texture(texture0, fragTexCoord + texel * vec2(1, -1)).rgb
                   + texture(texture0, fragTexCoord + texel * vec2(-1, 1)).rgb + texture(texture0, fragTexCoord + texel * vec2(1, 1)).rgb;
            c *= 0.25;
            float luma = dot(c, vec3(0.299, 0.587, 0.114));
            // Only what is brighter than a sunlit white wall glows: lamps, the sun, emissive things.
            finalColor = vec4(c * smoothstep(0.88, 1.0, luma), 1.0);
        }
        """;

    public const string Blur = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 direction;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb * 0.227;
            c += (texture(texture0, fragTexCoord + direction * 1.385).rgb + texture(texture0, fragTexCoord - direction * 1.385).rgb) * 0.316;
            c += (texture(texture0, fragTexCoord + direction * 3.231).rgb + texture(texture0, fragTexCoord - direction * 3.231).rgb) * 0.070;
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>
    /// The full-size pass: with <paramref name="grade"/> the glow, grading and vignette, with
    /// <paramref name="smooth"/> smoothed edges. Each is compiled in or out, as software GL would run both
    /// sides of a branch.
    /// </summary>
    public static string Composite(bool grade, bool smooth) =>
        $"#version 330\n#define GRADE {(grade ? 1 : 0)}\n#define SMOOTH {(smooth ? 1 : 0)}\n" + CompositeBody;

    const string CompositeBody = """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D bloomTexture;
        uniform vec2 texel;
        uniform float bloom;
        uniform float saturation;
        uniform float contrast;
        uniform vec3 tint;
        uniform float vignette;
        out vec4 finalColor;
        const vec3 LUMA = vec3(0.299, 0.587, 0.114);
        #if SMOOTH
        // FXAA from the four diagonal neighbours, read by exact texel: their luminance gives the edge's
        // direction and contrast, and two filtered reads along the edge its smoothed colour, which takes over
        // from the pixel's own as the contrast grows, so flat pixels keep theirs without a branch.
        vec3 smoothed(vec2 uv)
        {
            ivec2 p = ivec2(uv / texel);
            vec3 m = texelFetch(texture0, p, 0).rgb;
            float lm = dot(m, LUMA);
            float lnw = dot(texelFetch(texture0, p + ivec2(-1, -1), 0).rgb, LUMA);
            float lne = dot(texelFetch(texture0, p + ivec2(1, -1), 0).rgb, LUMA);
            float lsw = dot(texelFetch(texture0, p + ivec2(-1, 1), 0).rgb, LUMA);
            float lse = dot(texelFetch(texture0, p + ivec2(1, 1), 0).rgb, LUMA);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 along = 0.5 * (texture(texture0, uv - dir * (1.0 / 6.0)).rgb + texture(texture0, uv + dir * (1.0 / 6.0)).rgb);
            float threshold = max(0.05, lmax * 0.1);
            return mix(m, along, smoothstep(threshold, 2.0 * threshold, lmax - lmin));
        }
        #endif

        void main()
        {
            vec2 uv = fragTexCoord;
        #if SMOOTH
            vec3 c = smoothed(uv);
        #else
            vec3 c = texture(texture0, uv).rgb;
        #endif
        #if GRADE
            c += texture(bloomTexture, uv).rgb * bloom;
            c = (c - 0.5) * contrast + 0.5;
            c = mix(vec3(dot(c, LUMA)), c, saturation) * tint;
            float edge = length((uv - 0.5) * vec2(1.25, 1.0)) * 1.35;
            c *= 1.0 - vignette * smoothstep(0.45, 1.25, edge);
        #endif
            finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;
}
