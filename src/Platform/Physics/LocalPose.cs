using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// A transform's parent and local pose as last seen, with its change count. An unchanged count answers at
/// once; a changed one is compared by value, so a pose set again to the values it had still holds.
/// </summary>
internal struct LocalPose
{
    SceneObject? parent;
    Vector3 position;
    Quaternion rotation;
    int version;

    public static LocalPose Of(Transform transform) => new()
    {
        parent = transform.SceneObject.Parent,
        position = transform.LocalPosition,
        rotation = transform.LocalRotation,
        version = transform.Version,
    };

    public bool StillHolds(Transform transform)
    {
        if (transform.Version == version) return true;
        if (!ReferenceEquals(transform.SceneObject.Parent, parent) || transform.LocalPosition != position || transform.LocalRotation != rotation)
            return false;
        version = transform.Version;
        return true;
    }
}
