/*
 * Caches shapes by key in two layers, vertex arrays built on first request and GPU meshes uploaded
 * from those arrays when first asked for, which ties GetMesh and Dispose to raylib's open window.
 */
using Raylib_cs;

namespace SchoolDay.Desktop.Rendering.Geometry;

/// <summary>Generates each shape once, and uploads it once as a GPU mesh for shapes drawn one by one.</summary>
internal sealed class GeometryLibrary : IDisposable
{
    readonly Dictionary<GeometryKey, Geometry> shapes = [];
    /// <summary>
    /// Mesh is a struct of pointers, so copies handed out share these buffers and dangle after
    /// Dispose.
    /// </summary>
    readonly Dictionary<GeometryKey, Mesh> meshes = [];

    public Geometry Get(GeometryKey key)
    {
        if (shapes.TryGetValue(key, out var found)) return found;
        var made = Make(key);
        shapes[key] = made;
        return made;
    }

    public Mesh GetMesh(GeometryKey key)
    {
        if (meshes.TryGetValue(key, out var found)) return found;
        var mesh = MeshBuffers.Upload(Get(key));
        meshes[key] = mesh;
        return mesh;
    }

    static Geometry Make(GeometryKey key)
    {
        int segments = Math.Max(key.Segments, 3);
        // The head's rings span 180 degrees and its segments 360, so halving keeps steps even: 14
        // segments give 7 rings. Three would give 1, raised to 2 because HeadShape emits no
        // triangles for a single ring.
        int rings = Math.Max(segments / 2, 2);
        return key.Shape switch
        {
            ShapeKind.Box => Shapes.Box(),
            ShapeKind.Sphere => Shapes.Sphere(segments, rings),
            ShapeKind.Frustum => Shapes.Frustum(segments, key.Parameter, faceted: false),
            ShapeKind.FacetedFrustum => Shapes.Frustum(segments, key.Parameter, faceted: true),
            ShapeKind.Tube => Shapes.Frustum(segments, key.Parameter, faceted: false, caps: false),
            ShapeKind.Capsule => Shapes.Capsule(segments, rings, key.Parameter),
            ShapeKind.Head => HeadShape.Build(segments, rings),
            _ => Shapes.Plane(),
        };
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values) Raylib.UnloadMesh(mesh);
        // Emptied so a second Dispose cannot free the same buffers twice.
        meshes.Clear();
    }
}
