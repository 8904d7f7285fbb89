using Raylib_cs;
using SchoolDay.Desktop.Rendering.Geometry;

namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>
/// Every figure part of a frame in dynamic meshes with a colour per vertex, already in world space, one page
/// per 65535 vertices. A frame's parts are painted and uploaded once, then drawn as often as the frame needs
/// them (into the light's shadow map, then into the view), one call per page. The buffers are made once; a
/// frame only rewrites them.
/// </summary>
internal sealed unsafe class FigureBatch : IDisposable
{
    const int Capacity = MeshWriter.MaxVertices, IndexCapacity = Capacity * 3;

    readonly List<Page> pages = [];
    int used;

    /// <summary>Starts a frame's figures.</summary>
    public void Begin()
    {
        used = 0;
        Current.Writer.Reset();
    }

    Page Current
    {
        get
        {
            if (used == pages.Count) pages.Add(new Page());
            return pages[used];
        }
    }

    public void Append(Geometry.Geometry shape, in Matrix4x4 placement, Color color)
    {
        if (!Current.Writer.Fits(shape))
        {
            Current.Upload();
            used++;
            Current.Writer.Reset();
        }
        Current.Writer.Append(shape, placement, MeshWriter.NormalMatrix(placement), color);
    }

    /// <summary>Uploads what has been appended since <see cref="Begin"/>.</summary>
    public void Finish()
    {
        Current.Upload();
        used++;
    }

    /// <summary>Draws the frame's figures through <paramref name="material"/>, whose surface the caller has set.</summary>
    public void Draw(Material material)
    {
        for (int i = 0; i < used; i++) pages[i].Draw(material);
    }

    public void Dispose()
    {
        foreach (var page in pages) Raylib.UnloadMesh(page.Mesh);
    }

    sealed class Page
    {
        public readonly Mesh Mesh;
        public MeshWriter Writer;

        public Page()
        {
            Mesh = MeshBuffers.Allocate(Capacity, IndexCapacity, colors: true);
            Raylib.UploadMesh(ref Mesh, true);
            Writer = new MeshWriter(Mesh);
        }

        public void Upload()
        {
            int count = Writer.Vertices;
            if (count == 0) return;
            Raylib.UpdateMeshBuffer(Mesh, 0, Mesh.Vertices, count * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(Mesh, 2, Mesh.Normals, count * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(Mesh, 3, Mesh.Colors, count * 4, 0);
            Raylib.UpdateMeshBuffer(Mesh, 6, Mesh.Indices, Writer.Indices * sizeof(ushort), 0);
        }

        public void Draw(Material material)
        {
            if (Writer.Vertices == 0) return;
            var drawn = Mesh;
            drawn.VertexCount = Writer.Vertices;
            drawn.TriangleCount = Writer.Indices / 3;
            Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
        }
    }
}
