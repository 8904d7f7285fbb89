using System.Numerics;

namespace SchoolDay.Desktop.Rendering.Geometry;

/// <summary>
/// A unit shape as a flat list of triangles (three vertices each, no index buffer), in the box -0.5..0.5,
/// outward faces wound counter-clockwise. Shapes are symmetric in Z, so they serve both handednesses.
/// </summary>
internal sealed class Geometry
{
    public Geometry(Vector3[] positions, Vector3[] normals)
    {
        Positions = positions;
        Normals = normals;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public int VertexCount => Positions.Length;
}
