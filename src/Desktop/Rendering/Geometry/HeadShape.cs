
namespace SchoolDay.Desktop.Rendering.Geometry;

/// <summary>
/// A figure's head as one closed surface in the unit box: a round skull that narrows into cheeks and a small
/// chin in front and tucks in at the nape, with a flatter face. One surface, so nothing of the same colour
/// lies just under it to show through in stripes; the face's normals lean forward, so it lights evenly down
/// to the chin as drawn faces are, instead of greying where it turns under. GL's forward is -Z.
/// </summary>
internal static class HeadShape
{
    const float Step = 1e-3f;

    public static Geometry Build(int segments, int rings)
    {
        var builder = new GeometryBuilder();
        for (int ring = 0; ring < rings; ring++)
            for (int segment = 0; segment < segments; segment++)
            {
                var (a, b) = (Corner(ring, segment, rings, segments), Corner(ring + 1, segment, rings, segments));
                var (c, d) = (Corner(ring + 1, segment + 1, rings, segments), Corner(ring, segment + 1, rings, segments));
                if (ring > 0) builder.Triangle(a.Point, b.Point, d.Point, a.Normal, b.Normal, d.Normal);
                if (ring < rings - 1) builder.Triangle(b.Point, c.Point, d.Point, b.Normal, c.Normal, d.Normal);
            }
        return builder.Build();
    }

    static (Vector3 Point, Vector3 Normal) Corner(int ring, int segment, int rings, int segments)
    {
        float polar = MathF.PI * ring / rings, azimuth = 2f * MathF.PI * segment / segments;
        var point = Surface(polar, azimuth);
        var normal = ring == 0 ? Vector3.UnitY : ring == rings ? -Vector3.UnitY : SurfaceNormal(polar, azimuth, point);
        return (point, Vector3.Normalize(Vector3.Lerp(normal, -Vector3.UnitZ, FaceLean(point) * 0.45f)));
    }

    /// <summary>The point of the surface at a polar angle from the crown and an azimuth, in the unit box.</summary>
    public static Vector3 Surface(float polar, float azimuth)
    {
        var u = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
        float below = Smooth(Math.Clamp(-u.Y * 1.25f, 0f, 1f));
        float front = Math.Clamp(-u.Z, 0f, 1f), back = Math.Clamp(u.Z, 0f, 1f);
        var p = u;
        p.X *= 1f - 0.3f * below * (0.45f + 0.55f * front);
        p.Z *= front > 0f ? 1f - 0.14f * front * front : 1f - 0.32f * below * back;
        p.Y -= 0.07f * below * front;
        return p * 0.5f / 1.04f;
    }

    /// <summary>
    /// The point of the face (the front half) whose X and Y in the unit box are given, and its normal: where a
    /// feature painted on the face sits and which way it faces.
    /// </summary>
    public static (Vector3 Point, Vector3 Normal) OnFace(float x, float y)
    {
        float polar = MathF.Acos(Math.Clamp(y * 2f, -0.99f, 0.99f)), azimuth = -MathF.PI / 2f + MathF.Asin(Math.Clamp(x * 2f, -0.95f, 0.95f));
        for (int i = 0; i < 6; i++)
        {
            var at = Surface(polar, azimuth);
            var dPolar = (Surface(polar + Step, azimuth) - at) / Step;
            var dAzimuth = (Surface(polar, azimuth + Step) - at) / Step;
            float det = dPolar.X * dAzimuth.Y - dPolar.Y * dAzimuth.X;
            if (MathF.Abs(det) < 1e-6f) break;
            float ex = x - at.X, ey = y - at.Y;
            polar += (ex * dAzimuth.Y - ey * dAzimuth.X) / det;
            azimuth += (dPolar.X * ey - dPolar.Y * ex) / det;
        }
        var point = Surface(polar, azimuth);
        return (point, SurfaceNormal(polar, azimuth, point));
    }

    static Vector3 SurfaceNormal(float polar, float azimuth, Vector3 point)
    {
        var alongPolar = Surface(polar + Step, azimuth) - point;
        var alongAzimuth = Surface(polar, azimuth + Step) - point;
        var normal = Vector3.Cross(alongAzimuth, alongPolar);
        if (Vector3.Dot(normal, point) < 0) normal = -normal;
        return Vector3.Normalize(normal);
    }

    // The lower front of the face, below the eyes, leans its normals toward the front.
    static float FaceLean(Vector3 point) => Math.Clamp(-point.Z * 2f, 0f, 1f) * Math.Clamp(0.3f - point.Y * 2.5f, 0f, 1f);

    static float Smooth(float t) => t * t * (3f - 2f * t);
}
