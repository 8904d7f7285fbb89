using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering.Geometry;

/// <summary>Names one generated shape: its kind, its segments around and its kind's parameter.</summary>
internal readonly record struct GeometryKey(ShapeKind Shape, int Segments, float Parameter)
{
    public static GeometryKey Box { get; } = new(ShapeKind.Box, 0, 0);

    public static GeometryKey Sphere(int segments) => new(ShapeKind.Sphere, segments, 0);

    public static GeometryKey Cylinder(int segments) => new(ShapeKind.Frustum, segments, 1f);

    /// <summary>The shape of a mesh renderer of a given size; capsules keep round ends whatever their length.</summary>
    public static GeometryKey For(MeshShape shape, System.Numerics.Vector3 size, int segments) => shape switch
    {
        MeshShape.Sphere => Sphere(segments),
        MeshShape.Capsule => new(ShapeKind.Capsule, segments, MathF.Round(size.Y / MathF.Max(MathF.Max(size.X, size.Z), 1e-3f) * 10f) / 10f),
        MeshShape.Cylinder => Cylinder(segments),
        MeshShape.Cone => new(ShapeKind.Frustum, segments, 0f),
        MeshShape.Plane => new(ShapeKind.Plane, 0, 0),
        _ => Box,
    };
}
