using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering;

/// <summary>The camera of one frame, and the cheap tests of what it can see.</summary>
internal readonly struct ViewFrame
{
    readonly float halfDiagonal, pixelScale;

    /// <summary>The view of <paramref name="camera"/> into a picture of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public ViewFrame(Camera camera, float drawDistance, int width, int height)
    {
        float aspect = width / (float)height;
        Camera = camera;
        Position = camera.Transform.Position;
        Forward = camera.Transform.Forward;
        Up = camera.Transform.Up;
        Near = MathF.Max(camera.NearClip, 0.01f);
        Far = MathF.Max(MathF.Min(camera.FarClip, drawDistance), Near + 1f);
        float tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * Angles.DegToRad);
        halfDiagonal = MathF.Atan(tanHalf * MathF.Sqrt(1f + aspect * aspect));
        pixelScale = height / (2f * tanHalf);
    }

    public Camera Camera { get; }
    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public Vector3 Up { get; }
    public float Near { get; }
    public float Far { get; }

    /// <summary>About how many pixels of the picture's height something of this size spans at this distance.</summary>
    public float PixelsAcross(float size, float distance) => size * pixelScale / MathF.Max(distance, Near);

    /// <summary>Whether something of about this size around this point can show: within the draw distance, inside
    /// the view's cone and kept by its level-of-detail group.</summary>
    public bool Sees(Renderer renderer, Vector3 center, float size)
    {
        var offset = center - Position;
        float distance = offset.Length();
        if (distance - size > Far) return false;
        if (distance > size)
        {
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(offset / distance, Forward), -1f, 1f));
            if (angle > halfDiagonal + MathF.Asin(Math.Clamp(size / distance, 0f, 1f))) return false;
        }
        return renderer.LevelOfDetail is not { } group || group.Shows(renderer, Camera);
    }
}
