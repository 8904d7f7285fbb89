using Raylib_cs;

namespace SchoolDay.Desktop.Rendering.Geometry;

/// <summary>
/// Raylib meshes over buffers of raylib's own allocator (it frees them on unload): positions, normals,
/// optionally colours, and 16-bit triangle indices. Writing goes through <see cref="MeshWriter"/>.
/// </summary>
internal static unsafe class MeshBuffers
{
    /// <summary>A mesh with room for <paramref name="vertices"/> vertices and <paramref name="indices"/> indices, not yet uploaded.</summary>
    public static Mesh Allocate(int vertices, int indices, bool colors)
    {
        var mesh = new Mesh
        {
            VertexCount = vertices,
            TriangleCount = indices / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices * sizeof(ushort))),
        };
        if (colors) mesh.Colors = (byte*)Raylib.MemAlloc((uint)(vertices * 4));
        return mesh;
    }

    /// <summary>One shape as it is, uploaded for drawing with a model matrix.</summary>
    public static Mesh Upload(Geometry geometry)
    {
        var mesh = Allocate(geometry.VertexCount, geometry.IndexCount, colors: false);
        var writer = new MeshWriter(mesh);
        writer.Append(geometry, Matrix4x4.Identity, Matrix4x4.Identity, new Color(255, 255, 255, 255));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
