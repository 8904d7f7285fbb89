namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>
/// How much of a figure shows when the camera has had to come close to it (pulled in against a wall): whole
/// while the camera keeps <see cref="Far"/> from the line of its body (about 0.6 m from her hair, which
/// stands some 0.2 m off that line), thinning to nothing at <see cref="Near"/>, so her hair never fills the
/// screen and the camera never looks out through her head.
/// </summary>
internal static class CameraFade
{
    public const float Far = 0.8f, Near = 0.35f;

    /// <summary>1 for a figure the camera keeps clear of, down to 0 as it comes within <see cref="Near"/> of the body's line.</summary>
    public static float Opacity(in Skeleton posed, Vector3 camera)
    {
        var from = posed[Bone.Pelvis].Position;
        var head = posed[Bone.Head];
        var to = head.Apply(new Vector3(0, Skeleton.HeadRadius * 2f, 0) * posed.Scale);
        float distance = DistanceToSegment(camera, from, to);
        return Math.Clamp((distance - Near) / (Far - Near), 0f, 1f);
    }

    static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        float t = Math.Clamp(Vector3.Dot(point - from, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector3.Distance(point, from + along * t);
    }
}
