using System.Runtime.InteropServices;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>The objects between a moving thing's parts and its root, each with its parent and local pose as
/// last measured; any difference means a part moved against the root.</summary>
internal sealed class GroupLinks
{
    // The transform is kept beside its object: both are read at once rather than one through the other.
    struct Link
    {
        public SceneObject Object;
        public Transform Transform;
        public LocalPose Pose;
    }

    readonly List<Link> links = [];

    public void Clear() => links.Clear();

    /// <summary>Adds the objects from a part up to, not including, the root; false if the root is not above it.</summary>
    public bool AddChain(SceneObject part, SceneObject root)
    {
        for (SceneObject? obj = part; !ReferenceEquals(obj, root); obj = obj.Parent)
        {
            if (obj is null) return false;
            if (Contains(obj)) return true;
            var transform = obj.Transform;
            links.Add(new Link { Object = obj, Transform = transform, Pose = LocalPose.Of(transform) });
        }
        return true;
    }

    bool Contains(SceneObject obj)
    {
        foreach (var link in links)
            if (ReferenceEquals(link.Object, obj)) return true;
        return false;
    }

    /// <summary>Whether every link still hangs where it did with the same local pose. A transform that was not set
    /// since answers at once; one set to the very values it had is taken as unchanged too.</summary>
    public bool IsCurrent()
    {
        foreach (ref var link in CollectionsMarshal.AsSpan(links))
            if (!link.Pose.StillHolds(link.Transform)) return false;
        return true;
    }
}
