namespace SchoolDay.Platform.Scenes;

/// <summary>
/// Where a scene object is: a position and rotation relative to its parent. Forward is +Z, right is +X
/// and up is +Y; a heading (yaw) of 90 degrees faces +X. There is no scale: shapes carry their own sizes.
/// </summary>
public sealed class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent => SceneObject.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Version++;
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            Version++;
        }
    }

    /// <summary>
    /// Moves on whenever the local pose is set or the object gets another parent. An unchanged count means an
    /// unchanged local pose under the same parent; a changed one may still hold the same values.
    /// </summary>
    internal int Version { get; private set; }

    internal void ParentChanged() => Version++;

    public Vector3 Position
    {
        get => Parent is { } parent ? parent.TransformPoint(localPosition) : localPosition;
        set => LocalPosition = Parent is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? Quaternion.Concatenate(localRotation, parent.Rotation) : localRotation;
        set => LocalRotation = Parent is { } parent
            ? Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation))
            : value;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>World rotation as angles in degrees: pitch about X, heading about Y, roll about Z.</summary>
    public Vector3 EulerAngles { get => Angles.ToEuler(Rotation); set => Rotation = Angles.FromEuler(value); }

    public Vector3 LocalEulerAngles { get => Angles.ToEuler(localRotation); set => LocalRotation = Angles.FromEuler(value); }

    /// <summary>The heading in degrees, 0 to 360: the angle of the forward direction about the vertical axis.</summary>
    public float Heading
    {
        get
        {
            var forward = Forward;
            return Angles.Wrap360(MathF.Atan2(forward.X, forward.Z) * Angles.RadToDeg);
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, Rotation) + Position;
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));

    /// <summary>Turns so that forward points at a point, with the world's up as up.</summary>
    public void LookAt(Vector3 point)
    {
        var direction = point - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Angles.LookRotation(direction);
    }

    /// <summary>Turns about the vertical axis alone so that forward points toward a point; characters stay upright.</summary>
    public void FaceFlat(Vector3 point)
    {
        var direction = point - Position;
        direction.Y = 0;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Angles.Yaw(MathF.Atan2(direction.X, direction.Z) * Angles.RadToDeg);
    }

    /// <summary>Rotates about an axis given in this object's own frame.</summary>
    public void RotateLocal(Vector3 axis, float degrees) =>
        LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Angles.DegToRad), localRotation);
}
