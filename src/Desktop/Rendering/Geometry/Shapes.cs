
/*
 * Generates the vertices and triangles of each unit shape through a fresh GeometryBuilder. Round
 * shapes go around the Y axis segment by segment, with Ring or SpherePoint turning step numbers
 * into the directions from which positions and normals are made. Corners are listed without regard
 * to winding, because the builder turns each triangle towards its normals; the normals passed in
 * must therefore point outwards. Segment and ring counts divide angles, so they must be above
 * zero.
 */
namespace SchoolDay.Desktop.Rendering.Geometry;

/// <summary>The unit shapes, each filling the box -0.5..0.5 (upright ones along Y).</summary>
internal static class Shapes
{
    public static Geometry Box()
    {
        var builder = new GeometryBuilder();
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
                BoxFace(builder, axis, sign);
        return builder.Build();
    }

    static void BoxFace(GeometryBuilder builder, int axis, int sign)
    {
        // The other two axes follow cyclically: for axis 1 (Y), u runs along Z and v along X.
        // Normals differ between faces, so no corner is shared across an edge and the box has 24
        // vertices and 36 indices.
        var n = Axis(axis) * sign;
        var u = Axis((axis + 1) % 3) * 0.5f;
        var v = Axis((axis + 2) % 3) * 0.5f;
        var c = n * 0.5f;
        builder.Quad(c - u - v, c + u - v, c + u + v, c - u + v, n, n, n, n);
    }

    static Vector3 Axis(int index) => index switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    /// <summary>An ellipsoid touching the faces of the box; rings from pole to pole.</summary>
    public static Geometry Sphere(int segments, int rings)
    {
        var builder = new GeometryBuilder();
        for (int ring = 0; ring < rings; ring++)
            for (int segment = 0; segment < segments; segment++)
            {
                var a = SpherePoint(ring, segment, rings, segments);
                var b = SpherePoint(ring + 1, segment, rings, segments);
                var c = SpherePoint(ring + 1, segment + 1, rings, segments);
                var d = SpherePoint(ring, segment + 1, rings, segments);
                // In the top ring a and d are both the pole, in the bottom ring b and c are, so
                // each keeps just the triangle that has an area. With 14 segments and 7 rings that
                // makes 14 × 12 = 168 triangles.
                if (ring > 0) builder.Triangle(a * 0.5f, b * 0.5f, d * 0.5f, a, b, d);
                if (ring < rings - 1) builder.Triangle(b * 0.5f, c * 0.5f, d * 0.5f, b, c, d);
            }
        return builder.Build();
    }

    static Vector3 SpherePoint(int ring, int segment, int rings, int segments)
    {
        float polar = MathF.PI * ring / rings;
        float azimuth = 2f * MathF.PI * segment / segments;
        return new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
    }

    /// <summary>
    /// A truncated cone from radius 0.5 at the bottom to <paramref name="topRatio"/> × 0.5 at the top, with caps;
    /// 1 is a cylinder, 0 a cone. Faceted sides have flat normals (pleats, low-poly trunks).
    /// </summary>
    public static Geometry Frustum(int segments, float topRatio, bool faceted, bool caps = true)
    {
        var builder = new GeometryBuilder();
        // The side leans inwards by this much over a height of 1, so the outward normal rises by
        // the same amount: for a cone, (1, 0.5) is at right angles to the side's (-0.5, 1).
        float slope = 0.5f * (1f - topRatio);
        for (int segment = 0; segment < segments; segment++)
        {
            var (d0, d1) = (Ring(segment, segments), Ring(segment + 1, segments));
            var (b0, b1) = (d0 * 0.5f - Vector3.UnitY * 0.5f, d1 * 0.5f - Vector3.UnitY * 0.5f);
            var (t0, t1) = (d0 * 0.5f * topRatio + Vector3.UnitY * 0.5f, d1 * 0.5f * topRatio + Vector3.UnitY * 0.5f);
            var (n0, n1) = (Vector3.Normalize(d0 + Vector3.UnitY * slope), Vector3.Normalize(d1 + Vector3.UnitY * slope));
            // One normal serves the whole facet; neighbours then differ along their common edge,
            // and the builder keeps their corners apart.
            if (faceted) n0 = n1 = Vector3.Normalize(n0 + n1);
            // A cone's t0 and t1 are the same point, so one triangle is enough; its tip takes the
            // normal halfway between the two sides.
            if (topRatio > 0) builder.Quad(b0, b1, t1, t0, n0, n1, n1, n0);
            else builder.Triangle(b0, b1, t0, n0, n1, Vector3.Normalize(n0 + n1));
            if (!caps) continue;
            builder.Triangle(b0, -Vector3.UnitY * 0.5f, b1, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY);
            if (topRatio > 0) builder.Triangle(t0, t1, Vector3.UnitY * 0.5f, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY);
        }
        return builder.Build();
    }

    static Vector3 Ring(int segment, int segments)
    {
        float angle = 2f * MathF.PI * segment / segments;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    /// <summary>A capsule whose height is <paramref name="aspect"/> times its diameter (at least 1: a sphere).</summary>
    public static Geometry Capsule(int segments, int rings, float aspect)
    {
        // Caps are squashed in the unit box so that scaling to the real height makes them round:
        // aspect 2 gives radiusY 0.25 and middle 0.25, and at a height of two widths that is half
        // a width. At aspect 1 the middle is 0 and the builder drops the collapsed wall.
        float radiusY = 0.5f / MathF.Max(aspect, 1f);
        float middle = 0.5f - radiusY;
        int half = Math.Max(rings / 2, 2);
        var builder = new GeometryBuilder();
        for (int segment = 0; segment < segments; segment++)
        {
            for (int ring = 0; ring < half; ring++)
            {
                CapBand(builder, ring, half, segment, segments, radiusY, middle);
                CapBand(builder, ring, half, segment, segments, -radiusY, -middle);
            }
            var (d0, d1) = (Ring(segment, segments), Ring(segment + 1, segments));
            builder.Quad(d0 * 0.5f + Vector3.UnitY * middle, d1 * 0.5f + Vector3.UnitY * middle,
                d1 * 0.5f - Vector3.UnitY * middle, d0 * 0.5f - Vector3.UnitY * middle, d0, d1, d1, d0);
        }
        return builder.Build();
    }

    // One band of a hemisphere from the pole (ring 0) towards the equator; a negative radius makes the lower cap.
    static void CapBand(GeometryBuilder builder, int ring, int half, int segment, int segments, float radiusY, float centre)
    {
        Vector3 Unit(int r, int s)
        {
            float polar = MathF.PI * 0.5f * r / half;
            var around = Ring(s, segments);
            return new Vector3(MathF.Sin(polar) * around.X, MathF.Cos(polar) * MathF.Sign(radiusY), MathF.Sin(polar) * around.Z);
        }
        // The sign of radiusY is already in unit.Y, so its size alone is applied here; using it
        // signed would turn the lower cap inwards.
        Vector3 At(Vector3 unit) => new(unit.X * 0.5f, unit.Y * MathF.Abs(radiusY) + centre, unit.Z * 0.5f);
        var (na, nb, nc, nd) = (Unit(ring, segment), Unit(ring + 1, segment), Unit(ring + 1, segment + 1), Unit(ring, segment + 1));
        if (ring == 0) builder.Triangle(At(na), At(nb), At(nc), na, nb, nc);
        else builder.Quad(At(na), At(nb), At(nc), At(nd), na, nb, nc, nd);
    }

    /// <summary>A flat square in XZ facing up.</summary>
    public static Geometry Plane()
    {
        var builder = new GeometryBuilder();
        var up = Vector3.UnitY;
        // In this order the corners face down; the builder swaps them to match the upward normals.
        builder.Quad(new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f), up, up, up, up);
        return builder.Build();
    }
}
