using System.Numerics;

namespace SchoolDay.Desktop.Rendering.Geometry;

/// <summary>Collects triangles, winding each so that it faces along the normals it is given.</summary>
internal sealed class GeometryBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        var face = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(face, na + nb + nc) < 0)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
        }
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(na); normals.Add(nb); normals.Add(nc);
    }

    /// <summary>A flat triangle facing away from <paramref name="inside"/>.</summary>
    public void FlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        if (Vector3.Dot(normal, (a + b + c) / 3f - inside) < 0) normal = -normal;
        Triangle(a, b, c, normal, normal, normal);
    }

    /// <summary>Two triangles a-b-c, a-c-d with per-corner normals.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd)
    {
        Triangle(a, b, c, na, nb, nc);
        Triangle(a, c, d, na, nc, nd);
    }

    public Geometry Build() => new([.. positions], [.. normals]);
}
