namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>
/// The sky behind everything: a gradient by the view ray's height (top, horizon, bottom), a sun where the
/// light comes from, and soft drifting clouds for a day sky from a tiling image of their cover, one read a
/// pixel. Drawn at the far plane after the level, so only the pixels the level leaves open pay for it; the
/// view ray is linear across the screen, so the corners hand it over and a pixel only normalises it.
/// </summary>
internal static class SkyShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 cameraForward;
        uniform vec2 tanHalf;
        out vec3 fragRay;
        void main()
        {
            fragRay = cameraForward + vertexPosition.x * tanHalf.x * cameraRight + vertexPosition.y * tanHalf.y * cameraUp;
            gl_Position = vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform vec3 sunColor;
        uniform vec3 sunDirection;
        uniform float clouds;
        uniform float time;
        uniform sampler2D cloudTexture;
        in vec3 fragRay;
        out vec4 finalColor;
        void main()
        {
            vec3 ray = normalize(fragRay);
            float h = ray.y;
            vec3 color = h > 0.0 ? mix(skyHorizon, skyTop, pow(clamp(h, 0.0, 1.0), 0.55))
                                 : mix(skyHorizon, skyBottom, smoothstep(0.0, 0.2, -h));
            float sun = max(dot(ray, sunDirection), 0.0);
            color += sunColor * (smoothstep(0.9993, 0.9996, sun) * 1.5 + pow(sun, 60.0) * 0.35);
            vec2 uv = ray.xz / (max(h, 0.0) + 0.12) * 0.12 + vec2(time * 0.0012, 0.0);
            float cover = clouds * texture(cloudTexture, uv).r * smoothstep(0.01, 0.2, h);
            finalColor = vec4(mix(color, mix(vec3(1.0), skyHorizon, 0.25), cover * 0.85), 1.0);
        }
        """;
}
