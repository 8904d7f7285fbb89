using Raylib_cs;
using SchoolDay.Desktop.Rendering.Geometry;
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
    RenderSettings? builtFor;

    /// <summary>The merged meshes as last built.</summary>
    public IReadOnlyList<StaticChunk> Chunks => chunks;

    /// <summary>Rebuilds when the static geometry changed since the last build.</summary>
    public void Refresh(RenderSettings settings)
    {
        if (builtFor == settings && builtVersion == settings.StaticVersion && GroupsUnchanged()) return;
        Rebuild(settings);
    }

    bool GroupsUnchanged()
    {
        foreach (var (renderer, group) in members)
            if (renderer.LevelOfDetail != group) return false;
        return true;
    }

    void Rebuild(RenderSettings settings)
    {
        Release();
        (builtFor, builtVersion) = (settings, settings.StaticVersion);
        var groups = new Dictionary<(Platform.Rendering.Material, LevelOfDetailGroup?), List<MeshRenderer>>();
        foreach (var renderer in settings.MeshRenderers)
        {
            if (!renderer.IsStatic || !renderer.Enabled) continue;
            members.Add((renderer, renderer.LevelOfDetail));
            ground.Add(renderer.WorldBounds);
            var key = (SurfaceLook.Of(renderer), renderer.LevelOfDetail);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = [];
            list.Add(renderer);
        }
        foreach (var ((material, group), list) in groups) Merge(material, group, list);
        MergeCasters(settings);
    }

    // What stands in the light's shadow map, in meshes of its own with no colour: every level-of-detail
    // group's (a culled object still shades what is near the camera), in a handful of draws.
    void MergeCasters(RenderSettings settings)
    {
        var list = new List<MeshRenderer>();
        foreach (var renderer in settings.MeshRenderers)
            if (renderer.IsStatic && renderer.Enabled && Casts(renderer)) list.Add(renderer);
        int first = 0;
        while (first < list.Count)
        {
            int end = first, vertices = 0, indices = 0;
            for (; end < list.Count; end++)
            {
                var shape = shapes.Get(KeyOf(list[end]));
                if (vertices + shape.VertexCount > MeshWriter.MaxVertices) break;
                (vertices, indices) = (vertices + shape.VertexCount, indices + shape.IndexCount);
            }
            var mesh = MeshBuffers.Allocate(vertices, indices, colors: false);
            var writer = new MeshWriter(mesh);
            for (int i = first; i < end; i++)
            {
                var placement = GlSpace.Placement(list[i].WorldCenter, list[i].WorldRotation, SizeOf(list[i]));
                writer.Append(shapes.Get(KeyOf(list[i])), placement, MeshWriter.NormalMatrix(placement), default);
            }
            Raylib.UploadMesh(ref mesh, false);
            casters.Add(mesh);
            first = end;
        }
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

    // One chunk per 65535 vertices, the reach of a 16-bit index.
    void Merge(Platform.Rendering.Material material, LevelOfDetailGroup? group, List<MeshRenderer> renderers)
    {
        int first = 0;
        while (first < renderers.Count)
        {
            int vertices = 0, indices = 0, end = first;
            for (; end < renderers.Count; end++)
            {
                var shape = shapes.Get(KeyOf(renderers[end]));
                if (vertices + shape.VertexCount > MeshWriter.MaxVertices) break;
                (vertices, indices) = (vertices + shape.VertexCount, indices + shape.IndexCount);
            }
            chunks.Add(Chunk(material, group, renderers, first, end, vertices, indices));
            first = end;
        }
    }

    StaticChunk Chunk(Platform.Rendering.Material material, LevelOfDetailGroup? group, List<MeshRenderer> renderers,
        int first, int end, int vertices, int indices)
    {
        var mesh = MeshBuffers.Allocate(vertices, indices, colors: true);
        var writer = new MeshWriter(mesh);
        var bounds = renderers[first].WorldBounds;
        for (int i = first; i < end; i++)
        {
            var renderer = renderers[i];
            bounds = bounds.Union(renderer.WorldBounds);
            var placement = GlSpace.Placement(renderer.WorldCenter, renderer.WorldRotation, SizeOf(renderer));
            writer.Append(shapes.Get(KeyOf(renderer)), placement, MeshWriter.NormalMatrix(placement), Palette.Of(renderer.Tint));
        }
        Raylib.UploadMesh(ref mesh, false);
        return new StaticChunk(material, group, renderers[first], mesh, bounds);
    }

    static GeometryKey KeyOf(MeshRenderer renderer) => GeometryKey.For(renderer.Shape, renderer.Size, LevelSegments);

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
        members.Clear();
        ground.Clear();
    }

    public void Dispose() => Release();
}
