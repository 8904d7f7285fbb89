using Raylib_cs;

namespace SchoolDay.Desktop.Rendering.Geometry;

/// <summary>
/// Appends shapes, transformed on the CPU, to a mesh's buffers: vertices, their colour and the indices of
/// their triangles. The mesh's vertex and triangle counts are its capacity.
/// </summary>
internal unsafe struct MeshWriter(Mesh mesh)
{
    /// <summary>A 16-bit index reaches this many vertices.</summary>
    public const int MaxVertices = 65535;

    readonly Mesh mesh = mesh;

    public int Vertices { get; private set; }

    public int Indices { get; private set; }

    public readonly bool Fits(Geometry geometry) =>
        Vertices + geometry.VertexCount <= mesh.VertexCount && Indices + geometry.IndexCount <= mesh.TriangleCount * 3;

    public void Reset() => (Vertices, Indices) = (0, 0);

    /// <summary>Adds a shape placed by a row-vector matrix; normals go through <paramref name="normalMatrix"/>.</summary>
    public void Append(Geometry geometry, in Matrix4x4 placement, in Matrix4x4 normalMatrix, Color color)
    {
        var positions = geometry.Positions;
        var normals = geometry.Normals;
        float* v = mesh.Vertices + Vertices * 3;
        float* n = mesh.Normals + Vertices * 3;
        byte* c = mesh.Colors == null ? null : mesh.Colors + Vertices * 4;
        for (int i = 0; i < positions.Length; i++)
        {
            var p = Vector3.Transform(positions[i], placement);
            var normal = Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix));
            v[0] = p.X; v[1] = p.Y; v[2] = p.Z; v += 3;
            n[0] = normal.X; n[1] = normal.Y; n[2] = normal.Z; n += 3;
            if (c != null) { c[0] = color.R; c[1] = color.G; c[2] = color.B; c[3] = color.A; c += 4; }
        }
        var indices = geometry.Indices;
        ushort* target = mesh.Indices + Indices;
        for (int i = 0; i < indices.Length; i++) target[i] = (ushort)(indices[i] + Vertices);
        Vertices += positions.Length;
        Indices += indices.Length;
    }

    /// <summary>The normal matrix of a placement: its inverse transpose (scales divide, rotations stay).</summary>
    public static Matrix4x4 NormalMatrix(in Matrix4x4 placement)
    {
        Matrix4x4.Invert(placement, out var inverse);
        return Matrix4x4.Transpose(inverse);
    }
}
