using System.Numerics;
using Raylib_cs;

namespace SchoolDay.Desktop.Rendering.Geometry;

/// <summary>
/// Raylib meshes over buffers of raylib's own allocator (it frees them on unload): positions, normals and
/// optionally colours, no index buffer. Writing goes through <see cref="MeshWriter"/>.
/// </summary>
internal static unsafe class MeshBuffers
{
    /// <summary>A mesh with room for <paramref name="capacity"/> vertices, not yet uploaded.</summary>
    public static Mesh Allocate(int capacity, bool colors)
    {
        var mesh = new Mesh
        {
            VertexCount = capacity,
            TriangleCount = capacity / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(capacity * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(capacity * 3 * sizeof(float))),
        };
        if (colors) mesh.Colors = (byte*)Raylib.MemAlloc((uint)(capacity * 4));
        return mesh;
    }

    /// <summary>One shape as it is, uploaded for drawing with a model matrix.</summary>
    public static Mesh Upload(Geometry geometry)
    {
        var mesh = Allocate(geometry.VertexCount, colors: false);
        var writer = new MeshWriter(mesh);
        writer.Append(geometry, Matrix4x4.Identity, Matrix4x4.Identity, new Color(255, 255, 255, 255));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
