using System.Numerics;
using Raylib_cs;
using SchoolDay.Desktop.Rendering.Shaders;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>Fills what the level leaves open with the scene's sky, at the far plane behind everything.</summary>
internal sealed class SkyPainter : IDisposable
{
    const float FarDepth = 0.99999f;

    readonly Shader shader;
    readonly int top, horizon, bottom, sunColor, sunDirection, right, up, forward, tanHalf, resolution, clouds, time;

    public SkyPainter()
    {
        shader = Raylib.LoadShaderFromMemory(SkyShaderSource.Vertex, SkyShaderSource.Fragment);
        top = Location("skyTop"); horizon = Location("skyHorizon"); bottom = Location("skyBottom");
        sunColor = Location("sunColor"); sunDirection = Location("sunDirection");
        right = Location("cameraRight"); up = Location("cameraUp"); forward = Location("cameraForward");
        tanHalf = Location("tanHalf"); resolution = Location("resolution"); clouds = Location("clouds"); time = Location("time");
    }

    int Location(string name) => Raylib.GetShaderLocation(shader, name);

    /// <summary>Draws the sky inside 3D mode, after the opaque level, where the depth buffer is still clear.</summary>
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
        Raylib.SetShaderValue(shader, resolution, size, ShaderUniformDataType.Vec2);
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
        Set(sunColor, light is null ? Vector3.Zero : sunRgb);
        Set(sunDirection, light is null ? Vector3.UnitY : GlSpace.Point(-light.Direction));
    }

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    // The vertex shader passes positions through untouched, so the quad is given in clip space at the far plane.
    void FullScreenQuad()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1, -1, FarDepth);
        Rlgl.Vertex3f(1, -1, FarDepth);
        Rlgl.Vertex3f(1, 1, FarDepth);
        Rlgl.Vertex3f(-1, 1, FarDepth);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
