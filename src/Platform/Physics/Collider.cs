using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>A solid shape or, as a trigger, a volume that reports what stays in it.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's own frame.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The axis-aligned box around the shape in world space.</summary>
    public abstract Aabb WorldBounds { get; }
}
