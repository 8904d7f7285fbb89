using Raylib_cs;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Desktop.Rendering.Shadows;

/// <summary>
/// The light's orthographic view of the region the shadow map covers, in GL space and raylib's matrix
/// layout: a box along the light that does not move while the camera looks around, so the level's depth in
/// it is drawn once. It is the box around the level's casters where that is the smaller, as for a school of a
/// few dozen metres, or else a square around the camera reaching past the view's shadow distance every way,
/// moved only when the camera crosses into another quarter of its reach.
/// </summary>
internal readonly record struct LightFrame(Matrix4x4 View, Matrix4x4 Projection, float Texel)
{
    const float Margin = 2f, DepthMargin = 10f, Steps = 4f;

    /// <summary>World to the light's clip space, for the lit shader.</summary>
    public Matrix4x4 Matrix => Raymath.MatrixMultiply(View, Projection);

    /// <summary>
    /// The frame for a map of <paramref name="size"/> texels: around <paramref name="casters"/> (the level's, in
    /// the engine's world; none without any), or around the camera when that box is smaller, so that the view
    /// out to <paramref name="distance"/> is inside it whichever way the camera turns.
    /// </summary>
    public static LightFrame Covering(Aabb? casters, in ViewFrame view, float aspect, Vector3 lightDirection, float distance, int size)
    {
        var axes = new LightAxes(lightDirection);
        var (levelMin, levelMax) = casters is { } box ? axes.Bounds(box.Expanded(Margin)) : (Vector3.Zero, Vector3.Zero);
        var camera = axes.Local(GlSpace.Point(view.Position));
        float reach = Reach(view, aspect, distance), step = reach / Steps;
        var cell = new Vector2(MathF.Round(camera.X / step), MathF.Round(camera.Y / step)) * step;
        var (min, max) = (new Vector3(cell - new Vector2(reach + step), 0f), new Vector3(cell + new Vector2(reach + step), 0f));
        if (casters is not null && MathF.Max(levelMax.X - levelMin.X, levelMax.Y - levelMin.Y) < max.X - min.X)
            (min, max) = (levelMin, levelMax);
        (min.Z, max.Z) = casters is null ? (camera.Z - 60f, camera.Z + 60f) : (levelMin.Z - DepthMargin, levelMax.Z + DepthMargin);
        return Of(axes, min, max, size);
    }

    // How far from the camera the view's slice out to the shadow distance reaches: its far corners.
    static float Reach(in ViewFrame view, float aspect, float distance)
    {
        float tan = MathF.Tan(view.Camera.FieldOfView * 0.5f * Platform.Scenes.Angles.DegToRad);
        return MathF.Min(distance, view.Far) * MathF.Sqrt(1f + tan * tan * (1f + aspect * aspect));
    }

    // A square box (the larger side of the region), so a texel is as long as it is wide.
    static LightFrame Of(in LightAxes axes, Vector3 min, Vector3 max, int size)
    {
        float half = MathF.Max(max.X - min.X, max.Y - min.Y) * 0.5f;
        var centre = (min + max) * 0.5f;
        var eye = axes.Right * centre.X + axes.Up * centre.Y + axes.Along * min.Z;
        var view = Raymath.MatrixLookAt(eye, eye + axes.Along, axes.Up);
        var projection = Raymath.MatrixOrtho(-half, half, -half, half, 0.0, max.Z - min.Z);
        return new LightFrame(view, projection, 2f * half / size);
    }

    /// <summary>The light's own axes in GL space: across, up, and along the light.</summary>
    readonly struct LightAxes
    {
        public LightAxes(Vector3 lightDirection)
        {
            Along = Vector3.Normalize(GlSpace.Point(lightDirection));
            var reference = MathF.Abs(Along.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
            Right = Vector3.Normalize(Vector3.Cross(Along, reference));
            Up = Vector3.Cross(Right, Along);
        }

        public Vector3 Right { get; }
        public Vector3 Up { get; }
        public Vector3 Along { get; }

        public Vector3 Local(Vector3 point) => new(Vector3.Dot(point, Right), Vector3.Dot(point, Up), Vector3.Dot(point, Along));

        // The light's box around an engine-space box, through its eight corners.
        public (Vector3 Min, Vector3 Max) Bounds(Aabb box)
        {
            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (int corner = 0; corner < 8; corner++)
            {
                var point = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
                var local = Local(GlSpace.Point(point));
                (min, max) = (Vector3.Min(min, local), Vector3.Max(max, local));
            }
            return (min, max);
        }
    }
}
