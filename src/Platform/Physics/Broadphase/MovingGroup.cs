using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// The solid colliders of one moving thing (a student and its ragdoll, the player, a loose object), kept
/// together so a test far from the thing skips all of them with one box. The box is kept in the frame of the
/// thing's root object: while only the root moves, as when a student walks, following it costs one pose
/// check and one box transform, whatever the number of parts; the parts' own shapes are only worked out
/// when something comes near.
/// </summary>
internal sealed class MovingGroup
{
    readonly PoseCache rootPose = new();
    readonly GroupLinks inner = new();
    Vector3 rootPosition;
    Quaternion rootRotation;
    Aabb localBounds;
    int shapeVersions = -1;
    int shapeEditsSeen = -1;

    public SceneObject Root = null!;
    public int Start;
    public int Count;

    /// <summary>Around every collider of the group, in world space, as of the last <see cref="Refresh"/>.</summary>
    public Aabb Bounds;

    /// <summary>Set when the thing moved or was measured again: the copies of its parts' world shapes that the
    /// triggers read are out of date until they are taken again.</summary>
    public bool ShapesStale = true;

    /// <summary>Goes up, and never comes back to a number it had, whenever the thing moved or was measured again
    /// or the group was given to another thing: a trigger that finds it unchanged since its last test knows
    /// which parts it holds without testing them.</summary>
    public int Version { get; private set; }

    public void Reset(SceneObject root, int start)
    {
        Root = root;
        Start = start;
        Count = 0;
        shapeVersions = -1;
        shapeEditsSeen = -1;
        Changed();
    }

    /// <summary>Lets go of the root and the objects measured under it, for a group no frame uses any longer.</summary>
    public void Release()
    {
        Reset(null!, 0);
        rootPose.Clear();
        inner.Clear();
    }

    /// <summary>Follows the root and, when a part moved against it or changed its shape, measures the parts again.
    /// False if a part no longer hangs under the root, so the colliders must be sorted again.</summary>
    public bool Refresh(List<Collider> solids, int shapeEdits)
    {
        bool rootMoved = !rootPose.IsCurrent(Root);
        if (rootMoved) (rootPosition, rootRotation) = rootPose.Capture(Root);
        if (Reshaped(solids, shapeEdits) || !inner.IsCurrent())
        {
            if (!Remeasure(solids)) return false;
            rootMoved = true;
        }
        if (!rootMoved) return true;
        Bounds = ToWorld(localBounds);
        Changed();
        return true;
    }

    void Changed()
    {
        ShapesStale = true;
        Version++;
    }

    bool Reshaped(List<Collider> solids, int shapeEdits)
    {
        if (shapeEdits == shapeEditsSeen) return false;
        shapeEditsSeen = shapeEdits;
        return shapeVersions != SumOfShapeVersions(solids);
    }

    int SumOfShapeVersions(List<Collider> solids)
    {
        int sum = 0;
        for (int i = Start; i < Start + Count; i++) sum += solids[i].ShapeVersion;
        return sum;
    }

    bool Remeasure(List<Collider> solids)
    {
        inner.Clear();
        for (int i = Start; i < Start + Count; i++)
        {
            var collider = solids[i];
            if (!inner.AddChain(collider.SceneObject, Root)) return false;
            var bounds = collider.BoundsInFrame(rootPosition, rootRotation);
            localBounds = i == Start ? bounds : localBounds.Union(bounds);
        }
        shapeVersions = SumOfShapeVersions(solids);
        return true;
    }

    Aabb ToWorld(Aabb local)
    {
        var half = local.Size * 0.5f;
        var center = rootPosition + Vector3.Transform(local.Center, rootRotation);
        var extent = Vector3.Abs(Vector3.Transform(new Vector3(half.X, 0, 0), rootRotation))
            + Vector3.Abs(Vector3.Transform(new Vector3(0, half.Y, 0), rootRotation))
            + Vector3.Abs(Vector3.Transform(new Vector3(0, 0, half.Z), rootRotation));
        return Aabb.FromCenter(center, extent);
    }
}
