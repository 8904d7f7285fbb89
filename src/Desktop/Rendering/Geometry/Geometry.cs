
namespace SchoolDay.Desktop.Rendering.Geometry;

/// <summary>
/// A unit shape as shared vertices and a triangle index list, in the box -0.5..0.5, outward faces wound
/// counter-clockwise. Indexed, because software GL shades a shared vertex once. Shapes are symmetric in Z,
/// so they serve both handednesses.
/// </summary>
internal sealed class Geometry(Vector3[] positions, Vector3[] normals, ushort[] indices)
{
    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;
    public ushort[] Indices { get; } = indices;
    public int VertexCount => Positions.Length;
    public int IndexCount => Indices.Length;
}
