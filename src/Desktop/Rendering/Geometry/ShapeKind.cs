namespace SchoolDay.Desktop.Rendering.Geometry;

/// <summary>The unit shapes the renderer builds; <see cref="GeometryKey.Shape"/> with its detail picks one.</summary>
internal enum ShapeKind
{
    Box,
    Sphere,
    /// <summary>A truncated cone; the key's parameter is the top radius over the bottom one.</summary>
    Frustum,
    /// <summary>A truncated cone with flat facets (pleats).</summary>
    FacetedFrustum,
    /// <summary>A truncated cone without caps, for limbs whose ends are always covered by joints.</summary>
    Tube,
    /// <summary>The key's parameter is the height over the diameter.</summary>
    Capsule,
    Plane,
    /// <summary>A figure's head: a skull with cheeks and a chin (<see cref="HeadShape"/>).</summary>
    Head,
}
