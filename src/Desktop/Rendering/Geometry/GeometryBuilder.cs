
/*
 * Turns loose triangles into the indexed arrays of a Geometry. Triangle checks area and winding,
 * then asks Corner for each index; Quad goes through Triangle twice, so callers may list corners
 * in either direction. The lists grow until Build copies them out.
 */
namespace SchoolDay.Desktop.Rendering.Geometry;

/// <summary>Collects triangles, sharing equal corners and winding each so that it faces along its normals.</summary>
internal sealed class GeometryBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<ushort> indices = [];
    readonly Dictionary<(Vector3, Vector3), ushort> corners = [];

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        var face = Vector3.Cross(b - a, c - a);
        // The cross product is twice the area long, so triangles collapsed to a line or a point
        // are dropped here.
        if (face.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(face, na + nb + nc) < 0)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
        }
        indices.Add(Corner(a, na));
        indices.Add(Corner(b, nb));
        indices.Add(Corner(c, nc));
    }

    ushort Corner(Vector3 position, Vector3 normal)
    {
        // Only the key is rounded: corners computed at angle 0 and at a full turn merge, and the
        // first one's exact values are stored. Equal positions with different normals stay apart,
        // which keeps edges hard.
        var key = (Round(position), Round(normal));
        if (corners.TryGetValue(key, out ushort index)) return index;
        index = (ushort)positions.Count;
        positions.Add(position);
        normals.Add(normal);
        corners[key] = index;
        return index;
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 5), MathF.Round(v.Y, 5), MathF.Round(v.Z, 5));

    /// <summary>Two triangles a-b-c, a-c-d with per-corner normals.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd)
    {
        Triangle(a, b, c, na, nb, nc);
        Triangle(a, c, d, na, nc, nd);
    }

    public Geometry Build() => new([.. positions], [.. normals], [.. indices]);
}
