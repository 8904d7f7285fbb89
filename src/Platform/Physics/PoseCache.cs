using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// Remembers the local pose of every object from a collider's object up to its scene root. Comparing those
/// few numbers is much cheaper than composing the world pose again, and it notices any move, turn or
/// re-parenting anywhere up the chain without the transforms having to report their changes.
/// </summary>
internal sealed class PoseCache
{
    struct Link
    {
        public SceneObject Object;
        public LocalPose Pose;
    }

    Link[] links = [];

    /// <summary>True while no object of the chain has moved, turned or changed parent since the last <see cref="Capture"/>.</summary>
    public bool IsCurrent(SceneObject obj)
    {
        var chain = links;
        SceneObject? current = obj;
        for (int i = 0; i < chain.Length; i++)
        {
            if (!ReferenceEquals(current, chain[i].Object) || !chain[i].Pose.StillHolds(current.Transform)) return false;
            current = current.Parent;
        }
        return current is null && chain.Length > 0;
    }

    public void Clear() => links = [];

    /// <summary>Records the chain and returns the object's world pose, composed from its own frame outward.</summary>
    public (Vector3 Position, Quaternion Rotation) Capture(SceneObject obj)
    {
        int depth = 0;
        for (var o = obj; o is not null; o = o.Parent) depth++;
        if (links.Length != depth) links = new Link[depth];
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        int index = 0;
        for (var o = obj; o is not null; o = o.Parent, index++)
        {
            var transform = o.Transform;
            links[index] = new Link { Object = o, Pose = LocalPose.Of(transform) };
            position = Vector3.Transform(position, transform.LocalRotation) + transform.LocalPosition;
            rotation = Quaternion.Concatenate(rotation, transform.LocalRotation);
        }
        return (position, rotation);
    }
}
