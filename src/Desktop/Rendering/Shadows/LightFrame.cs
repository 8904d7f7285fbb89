using Raylib_cs;

namespace SchoolDay.Desktop.Rendering.Shadows;

/// <summary>
/// The light's orthographic view of what the camera sees within a shadow distance: a square box along the
/// light around that slice of the view, in GL space and raylib's matrix layout. Its size moves in steps of
/// two metres and its centre by whole texels, so shadow edges stand still while the camera turns and walks.
/// </summary>
internal readonly record struct LightFrame(Matrix4x4 View, Matrix4x4 Projection, float Texel)
{
    const float SizeStep = 2f, Behind = 60f;

    /// <summary>World to the light's clip space, for the lit shader.</summary>
    public Matrix4x4 Matrix => Raymath.MatrixMultiply(View, Projection);

    /// <summary>Fits the box to the view out to <paramref name="distance"/>, for a map of <paramref name="size"/> texels across.</summary>
    public static LightFrame Fit(in ViewFrame view, float aspect, Vector3 lightDirection, float distance, int size)
    {
        var along = Vector3.Normalize(GlSpace.Point(lightDirection));
        var reference = MathF.Abs(along.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(along, reference));
        var up = Vector3.Cross(right, along);
        Span<Vector3> corners = stackalloc Vector3[5];
        SliceCorners(view, aspect, MathF.Min(distance, view.Far), corners);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var corner in corners)
        {
            var local = new Vector3(Vector3.Dot(corner, right), Vector3.Dot(corner, up), Vector3.Dot(corner, along));
            (min, max) = (Vector3.Min(min, local), Vector3.Max(max, local));
        }
        float half = MathF.Ceiling(MathF.Max(max.X - min.X, max.Y - min.Y) * 0.5f / SizeStep) * SizeStep;
        float texel = 2f * half / size;
        float x = MathF.Round((min.X + max.X) * 0.5f / texel) * texel, y = MathF.Round((min.Y + max.Y) * 0.5f / texel) * texel;
        var eye = right * x + up * y + along * (min.Z - Behind);
        var viewMatrix = Raymath.MatrixLookAt(eye, eye + along, up);
        var projection = Raymath.MatrixOrtho(-half, half, -half, half, 0.0, max.Z - min.Z + Behind + 2f);
        return new LightFrame(viewMatrix, projection, texel);
    }

    // The camera's place and the four corners of the view at the shadow distance, in GL space.
    static void SliceCorners(in ViewFrame view, float aspect, float distance, Span<Vector3> corners)
    {
        var position = GlSpace.Point(view.Position);
        var forward = GlSpace.Point(view.Forward);
        var up = GlSpace.Point(view.Up);
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        float tan = MathF.Tan(view.Camera.FieldOfView * 0.5f * Platform.Scenes.Angles.DegToRad);
        var across = right * (tan * aspect * distance);
        var high = up * (tan * distance);
        var far = position + forward * distance;
        corners[0] = position;
        corners[1] = far - across - high;
        corners[2] = far + across - high;
        corners[3] = far + across + high;
        corners[4] = far - across + high;
    }
}
