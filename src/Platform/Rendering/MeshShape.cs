namespace SchoolDay.Platform.Rendering;

/// <summary>The primitive a mesh renderer draws; each fills the box of the renderer's size.</summary>
public enum MeshShape
{
    Box,
    /// <summary>An ellipsoid touching the box's faces.</summary>
    Sphere,
    /// <summary>Upright along the local Y axis: the height is the size's Y, the diameter its X and Z.</summary>
    Capsule,
    /// <summary>Upright along the local Y axis, like the capsule.</summary>
    Cylinder,
    /// <summary>A flat rectangle in the local XZ plane facing up; the size's Y is ignored.</summary>
    Plane,
    /// <summary>Base at the bottom of the box, apex at the top (a skirt, a roof, a tree).</summary>
    Cone,
}
