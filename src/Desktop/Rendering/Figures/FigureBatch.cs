using Raylib_cs;
using SchoolDay.Desktop.Rendering.Geometry;

namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>
/// Every figure part of a frame in one dynamic mesh with a colour per vertex, already in world space, drawn
/// in one call per 65535 vertices. The buffers are made once; a frame only rewrites them.
/// </summary>
internal sealed unsafe class FigureBatch : IDisposable
{
    const int Capacity = MeshWriter.MaxVertices, IndexCapacity = Capacity * 3;

    readonly Mesh mesh;
    MeshWriter writer;
    Material material;

    public FigureBatch()
    {
        mesh = MeshBuffers.Allocate(Capacity, IndexCapacity, colors: true);
        Raylib.UploadMesh(ref mesh, true);
        writer = new MeshWriter(mesh);
    }

    /// <summary>Starts a frame's figures, drawn through <paramref name="through"/>, whose surface the caller has set.</summary>
    public void Begin(Material through)
    {
        material = through;
        writer.Reset();
    }

    public void Append(Geometry.Geometry shape, in Matrix4x4 placement, Color color)
    {
        if (!writer.Fits(shape)) Flush();
        writer.Append(shape, placement, MeshWriter.NormalMatrix(placement), color);
    }

    /// <summary>Draws what has been appended since the last flush.</summary>
    public void Flush()
    {
        int count = writer.Vertices, indices = writer.Indices;
        if (count == 0) return;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, count * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, count * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, count * 4, 0);
        Raylib.UpdateMeshBuffer(mesh, 6, mesh.Indices, indices * sizeof(ushort), 0);
        var used = mesh;
        used.VertexCount = count;
        used.TriangleCount = indices / 3;
        Raylib.DrawMesh(used, material, Matrix4x4.Identity);
        writer.Reset();
    }

    public void Dispose() => Raylib.UnloadMesh(mesh);
}
