using Raylib_cs;
using SchoolDay.Desktop.Rendering.Shaders;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>Fills what the level leaves open with the scene's sky, at the far plane behind everything.</summary>
internal sealed class SkyPainter : IDisposable
{
    /// <summary>
    /// With w at 1 this becomes a window depth of about 0.999995 in the default range: inside the
    /// clip volume, in front of a buffer cleared to 1.
    /// </summary>
    const float FarDepth = 0.99999f;

    readonly Shader shader;
    readonly Texture2D cloudCover = CloudCover();
    readonly int cloudTexture;
    readonly int top, horizon, bottom, sunColor, sunDirection, right, up, forward, tanHalf, clouds, time;

    public SkyPainter()
    {
        shader = Raylib.LoadShaderFromMemory(SkyShaderSource.Vertex, SkyShaderSource.Fragment);
        top = Location("skyTop"); horizon = Location("skyHorizon"); bottom = Location("skyBottom");
        sunColor = Location("sunColor"); sunDirection = Location("sunDirection");
        right = Location("cameraRight"); up = Location("cameraUp"); forward = Location("cameraForward");
        tanHalf = Location("tanHalf"); clouds = Location("clouds"); time = Location("time");
        cloudTexture = Location("cloudTexture");
    }

    /// <summary>
    /// A name the linked shader lacks gives -1, and setting a value there is silently ignored, so a
    /// uniform renamed on one side only raises no error.
    /// </summary>
    int Location(string name) => Raylib.GetShaderLocation(shader, name);

    /// <summary>
    /// Draws the sky inside 3D mode, after the opaque level, where the depth buffer is still clear. It writes
    /// no depth, which nothing after it needs: one write less for every pixel of sky.
    /// </summary>
    public void Draw(SkyMaterial sky, SceneLight? light, in ViewFrame view, Vector2 size, float seconds)
    {
        SetColors(sky, light);
        var forwardGl = GlSpace.Point(view.Forward);
        var upGl = GlSpace.Point(view.Up);
        Set(forward, forwardGl);
        Set(up, upGl);
        Set(right, Vector3.Normalize(Vector3.Cross(forwardGl, upGl)));
        float tan = MathF.Tan(view.Camera.FieldOfView * 0.5f * Platform.Scenes.Angles.DegToRad);
        Raylib.SetShaderValue(shader, tanHalf, new Vector2(tan * size.X / size.Y, tan), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, clouds, sky.Mood == SkyMood.Day ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, time, seconds, ShaderUniformDataType.Float);
        FullScreenQuad();
    }

    void SetColors(SkyMaterial sky, SceneLight? light)
    {
        Set(top, Palette.Rgb(sky.Top));
        Set(horizon, Palette.Rgb(sky.Horizon));
        Set(bottom, Palette.Rgb(sky.Bottom));
        var sunRgb = Palette.Rgb(sky.SunColor) * (sky.Mood == SkyMood.Sinister ? 0.45f : 1f);
        // Without a light the black sun adds nothing, and the direction stays a valid unit vector.
        Set(sunColor, light is null ? Vector3.Zero : sunRgb);
        // Negated because the shader compares view rays with the direction towards the sun.
        Set(sunDirection, light is null ? Vector3.UnitY : GlSpace.Point(-light.Direction));
    }

    // How much cloud covers each place of one tile of the sky, made once: two octaves of smooth value noise
    // that tiles (the second at three times the first's frequency), through a soft threshold. One read of it
    // a pixel is far cheaper than noise, or two reads of it, and the threshold.
    static Texture2D CloudCover()
    {
        const int size = 128, cells = 8;
        var lattice = new float[cells * cells];
        uint state = 2463534242u;
        for (int i = 0; i < lattice.Length; i++)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            lattice[i] = (state & 0xFFFF) / 65535f;
        }
        var image = Raylib.GenImageColor(size, size, Color.Black);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = x * cells / (float)size, v = y * cells / (float)size;
                float noise = Lattice(lattice, cells, u, v) * 0.65f + Lattice(lattice, cells, u * 3f + 2.48f, v * 3f + 2.48f) * 0.35f;
                byte b = (byte)(SmoothStep(0.52f, 0.78f, noise) * 255f);
                Raylib.ImageDrawPixel(ref image, x, y, new Color(b, b, b, (byte)255));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    static float Lattice(float[] lattice, int cells, float x, float y)
    {
        int x0 = (int)x, y0 = (int)y;
        float fx = x - x0, fy = y - y0;
        // Eases the blend so its slope is zero at cell borders, which hides the grid: 0.25 becomes
        // about 0.156.
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        // Indices wrap, so column 8 reads column 0 and the image's opposite edges join when it
        // repeats.
        float At(int i, int j) => lattice[(j % cells) * cells + (i % cells)];
        float top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        float bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    // The vertex shader passes positions through untouched, so the quad is given in clip space at the far plane.
    void FullScreenQuad()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValueTexture(shader, cloudTexture, cloudCover);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1, -1, FarDepth);
        Rlgl.Vertex3f(1, -1, FarDepth);
        Rlgl.Vertex3f(1, 1, FarDepth);
        Rlgl.Vertex3f(-1, 1, FarDepth);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(shader);
        Raylib.UnloadTexture(cloudCover);
    }
}
