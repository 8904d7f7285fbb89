using Raylib_cs;
using SchoolDay.Desktop.Rendering.Geometry;
using SchoolDay.Desktop.Rendering.Props;
using SchoolDay.Platform.Physics;
using SchoolDay.Desktop.Rendering.Shaders;
using SchoolDay.Desktop.Rendering.Surfaces;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering.Level;

/// <summary>
/// Level geometry merged into one mesh per material (per level-of-detail group too, so groups still cull),
/// rebuilt when the scene's static version changes or a level-of-detail group is given to a renderer.
/// Tints are baked into vertex colours; a material's colour and texture are read at every draw, so a
/// texture swapped at run time shows at once.
/// </summary>
internal sealed class StaticBatch(GeometryLibrary shapes, GroundProbe ground) : IDisposable
{
    const int LevelSegments = 16;

    readonly List<StaticChunk> chunks = [];
    readonly List<Mesh> casters = [];
    float[] distances = [];
    int[] order = [];
    readonly List<(MeshRenderer Renderer, LevelOfDetailGroup? Group)> members = [];
    int builtVersion = -1;
    bool builtDetailed;
    RenderSettings? builtFor;

    /// <summary>The merged meshes as last built.</summary>
    public IReadOnlyList<StaticChunk> Chunks => chunks;

    /// <summary>How many times the batch has been built: a new number means other casters.</summary>
    public int Builds { get; private set; }

    /// <summary>The box around the renderers in the light's shadow map, in the engine's world; none without any.</summary>
    public Aabb? CasterBounds { get; private set; }

    /// <summary>
    /// Rebuilds when the static geometry changed since the last build, or props are to be drawn in another
    /// form: <paramref name="detailedProps"/> whole, or plain (a box each) as at the Low quality level.
    /// </summary>
    public void Refresh(RenderSettings settings, bool detailedProps)
    {
        if (builtFor == settings && builtVersion == settings.StaticVersion && builtDetailed == detailedProps && GroupsUnchanged()) return;
        Rebuild(settings, detailedProps);
    }

    bool GroupsUnchanged()
    {
        foreach (var (renderer, group) in members)
            if (renderer.LevelOfDetail != group) return false;
        return true;
    }

    // The light's shadow map takes every prop in its plain form: the outline of a window or a desk's side is
    // what its shadow shows, at a fraction of the triangles.
    void Rebuild(RenderSettings settings, bool detailedProps)
    {
        Release();
        (builtFor, builtVersion, builtDetailed) = (settings, settings.StaticVersion, detailedProps);
        Builds++;
        var groups = new Dictionary<(Platform.Rendering.Material, LevelOfDetailGroup?), List<PlacedPiece>>();
        var casting = new List<PlacedPiece>();
        var parts = new List<PropPart>();
        var pieces = new List<PlacedPiece>();
        foreach (var renderer in settings.MeshRenderers)
        {
            if (!renderer.IsStatic || !renderer.Enabled) continue;
            members.Add((renderer, renderer.LevelOfDetail));
            ground.Add(renderer.WorldBounds);
            pieces.Clear();
            PlacedPiece.Of(renderer, renderer.WorldCenter, renderer.WorldRotation, SizeOf(renderer), LevelSegments, detailedProps, parts, pieces);
            foreach (var piece in pieces)
            {
                var key = (piece.Material, renderer.LevelOfDetail);
                if (!groups.TryGetValue(key, out var list)) groups[key] = list = [];
                list.Add(piece);
            }
            if (!Casts(renderer)) continue;
            CasterBounds = CasterBounds is { } bounds ? bounds.Union(renderer.WorldBounds) : renderer.WorldBounds;
            pieces.Clear();
            PlacedPiece.Of(renderer, renderer.WorldCenter, renderer.WorldRotation, SizeOf(renderer), LevelSegments, detailed: false, parts, pieces);
            foreach (var piece in pieces)
                if (!piece.Transparent) casting.Add(piece);
        }
        foreach (var ((material, group), list) in groups)
            foreach (var (mesh, bounds, first) in Merge(list, colors: true)) chunks.Add(new StaticChunk(material, group, first, mesh, bounds));
        foreach (var (mesh, _, _) in Merge(casting, colors: false)) casters.Add(mesh);
    }

    /// <summary>Whether a renderer stands in the light's shadow map: not flat, not see-through, and not kept out by its data.</summary>
    public static bool Casts(MeshRenderer renderer)
    {
        if (!renderer.SunShadow || renderer.Shape == MeshShape.Plane) return false;
        var size = renderer.Size;
        return MathF.Min(size.X, MathF.Min(size.Y, size.Z)) >= 0.02f && !SurfaceLook.IsTransparent(SurfaceLook.Of(renderer), renderer.Tint);
    }

    /// <summary>Draws the level's casters into the light's shadow map.</summary>
    public void DrawCasters(Raylib_cs.Material depth)
    {
        foreach (var mesh in casters) Raylib.DrawMesh(mesh, depth, Matrix4x4.Identity);
    }

    // Meshes of at most 65535 vertices, the reach of a 16-bit index, in world space, with each piece's tint in
    // its vertex colours (the casters need none); each with the box around its renderers and the first of them.
    IEnumerable<(Mesh Mesh, Aabb Bounds, MeshRenderer First)> Merge(List<PlacedPiece> pieces, bool colors)
    {
        int first = 0;
        while (first < pieces.Count)
        {
            int vertices = 0, indices = 0, end = first;
            for (; end < pieces.Count; end++)
            {
                var shape = shapes.Get(pieces[end].Shape);
                if (vertices + shape.VertexCount > MeshWriter.MaxVertices) break;
                (vertices, indices) = (vertices + shape.VertexCount, indices + shape.IndexCount);
            }
            yield return Chunk(pieces, first, end, vertices, indices, colors);
            first = end;
        }
    }

    (Mesh, Aabb, MeshRenderer) Chunk(List<PlacedPiece> pieces, int first, int end, int vertices, int indices, bool colors)
    {
        var mesh = MeshBuffers.Allocate(vertices, indices, colors);
        var writer = new MeshWriter(mesh);
        var bounds = pieces[first].Renderer.WorldBounds;
        for (int i = first; i < end; i++)
        {
            var piece = pieces[i];
            bounds = bounds.Union(piece.Renderer.WorldBounds);
            var placement = piece.Placement;
            writer.Append(shapes.Get(piece.Shape), placement, MeshWriter.NormalMatrix(placement), Palette.Of(piece.Tint));
        }
        Raylib.UploadMesh(ref mesh, false);
        return (mesh, bounds, pieces[first].Renderer);
    }

    /// <summary>A plane's height is no size at all; every other shape fills its box.</summary>
    public static Vector3 SizeOf(MeshRenderer renderer) =>
        renderer.Shape == MeshShape.Plane ? renderer.Size with { Y = 1f } : renderer.Size;

    /// <summary>
    /// Draws the opaque chunks nearest first, so that what they hide is rejected by depth before it is
    /// shaded (software GL pays for every shaded pixel), handed to the driver in pieces as they go; then, called
    /// again, the see-through ones farthest first, so they blend over each other in order.
    /// </summary>
    public void Draw(LitShader shader, TextureCache textures, in ViewFrame view, bool transparent)
    {
        if (!transparent) SortByDistance(view.Position);
        for (int n = 0; n < order.Length; n++)
        {
            var chunk = chunks[order[transparent ? order.Length - 1 - n : n]];
            if (chunk.Transparent != transparent) continue;
            if (chunk.Group is { } group && !group.Shows(chunk.Representative, view.Camera)) continue;
            SurfaceLook.Apply(shader, textures, chunk.Material, ColorRgba.White, Vector3.One);
            Raylib.DrawMesh(chunk.Mesh, shader.Material, Matrix4x4.Identity);
            if (!transparent) GlSubmit.After(chunk.Mesh.TriangleCount);
        }
    }

    void SortByDistance(Vector3 from)
    {
        if (order.Length != chunks.Count) (order, distances) = (new int[chunks.Count], new float[chunks.Count]);
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            var box = chunks[i].Bounds;
            distances[i] = Vector3.DistanceSquared(from, Vector3.Clamp(from, box.Min, box.Max));
        }
        Array.Sort(distances, order);
    }

    void Release()
    {
        foreach (var chunk in chunks) Raylib.UnloadMesh(chunk.Mesh);
        foreach (var mesh in casters) Raylib.UnloadMesh(mesh);
        chunks.Clear();
        casters.Clear();
        CasterBounds = null;
        members.Clear();
        ground.Clear();
    }

    public void Dispose() => Release();
}
