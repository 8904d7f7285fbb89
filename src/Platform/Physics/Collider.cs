using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// A solid shape or, as a trigger, a volume that reports what stays in it. A collider is static unless its
/// object or an ancestor carries a rigid body, a character mover or another component that moves it
/// (<see cref="IMovesOwnObject"/>); static colliders are expected to stay where they are.
/// </summary>
public abstract partial class Collider : Component
{
    readonly PoseCache pose = new();
    Shape shape;
    bool shapeChanged = true;
    bool isTrigger;
    Vector3 center;
    string detects = "";

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (Role == ColliderRole.Static) Physics?.StaticReshaped();
            else Physics?.CollidersChanged(this);
        }
    }

    /// <summary>As a trigger, the tag of the only things it notices; empty, it notices every solid part. A volume
    /// that waits for the player among a crowd then pays for the player alone.</summary>
    public string Detects { get => detects; set => detects = value ?? ""; }

    /// <summary>Whether this trigger notices the part at all, by the part's tag as it stands now.</summary>
    internal bool Notices(Collider part) => Detects.Length == 0 || part.SceneObject.Tag == Detects;

    /// <summary>The shape's centre in the object's own frame.</summary>
    public Vector3 Center { get => center; set => SetShapeValue(ref center, value); }

    /// <summary>The axis-aligned box around the shape in world space.</summary>
    public Aabb WorldBounds => CurrentShape.Bounds;

    /// <summary>The shape's own proportions changed: forget the cached world shape.</summary>
    private protected void SetShapeValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        shapeChanged = true;
        ShapeVersion++;
        if (Physics is not { } physics) return;
        physics.ShapeEdits++;
        if (Role == ColliderRole.Static) physics.StaticReshaped();
    }

    /// <summary>The world shape, rebuilt only when the collider or an object above it has moved.</summary>
    internal ref readonly Shape CurrentShape
    {
        get
        {
            if (shapeChanged || !pose.IsCurrent(SceneObject)) Rebuild();
            return ref shape;
        }
    }

    /// <summary>Counts the times the world shape was worked out again: while it stands, the shape is the one it was.</summary>
    internal int ShapeBuilds { get; private set; }

    /// <summary>Counts changes of the shape's own proportions.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>The bounds of the shape as seen from another frame (a moving thing's root), measured now.</summary>
    internal Aabb BoundsInFrame(Vector3 framePosition, Quaternion frameRotation)
    {
        var (position, rotation) = Rebuild();
        var inverse = Quaternion.Inverse(frameRotation);
        return BuildShape(Vector3.Transform(position - framePosition, inverse), Quaternion.Concatenate(rotation, inverse)).Bounds;
    }

    // Works the world shape out from the pose as it stands now, and gives that pose.
    (Vector3 Position, Quaternion Rotation) Rebuild()
    {
        var (position, rotation) = pose.Capture(SceneObject);
        shape = BuildShape(position, rotation);
        shapeChanged = false;
        ShapeBuilds++;
        return (position, rotation);
    }

    /// <summary>The shape for the object's world position and rotation.</summary>
    private protected abstract Shape BuildShape(Vector3 position, Quaternion rotation);
}
