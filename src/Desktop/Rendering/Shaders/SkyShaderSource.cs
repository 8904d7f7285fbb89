namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>
/// The sky behind everything: a gradient by the view ray's height (top, horizon, bottom), a sun where the
/// light comes from, and soft drifting clouds for a day sky from a tiling noise image. Drawn at the far plane after the level, so only
/// the pixels the level leaves open pay for it.
/// </summary>
internal static class SkyShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        void main() { gl_Position = vec4(vertexPosition, 1.0); }
        """;

    public const string Fragment = """
        #version 330
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform vec3 sunColor;
        uniform vec3 sunDirection;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 cameraForward;
        uniform vec2 tanHalf;
        uniform vec2 resolution;
        uniform float clouds;
        uniform float time;
        uniform sampler2D cloudTexture;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 ray = normalize(cameraForward + ndc.x * tanHalf.x * cameraRight + ndc.y * tanHalf.y * cameraUp);
            float h = ray.y;
            vec3 color = h > 0.0 ? mix(skyHorizon, skyTop, pow(clamp(h, 0.0, 1.0), 0.55))
                                 : mix(skyHorizon, skyBottom, smoothstep(0.0, 0.2, -h));
            float sun = max(dot(ray, sunDirection), 0.0);
            color += sunColor * (smoothstep(0.9993, 0.9996, sun) * 1.5 + pow(sun, 60.0) * 0.35);
            if (clouds > 0.5 && h > 0.01)
            {
                vec2 uv = ray.xz / (h + 0.12) * 0.12 + vec2(time * 0.0012, 0.0);
                float n = texture(cloudTexture, uv).r * 0.65 + texture(cloudTexture, uv * 2.7 + 0.31).r * 0.35;
                float cover = smoothstep(0.52, 0.78, n) * smoothstep(0.01, 0.2, h);
                color = mix(color, mix(vec3(1.0), skyHorizon, 0.25), cover * 0.85);
            }
            finalColor = vec4(color, 1.0);
        }
        """;
}
