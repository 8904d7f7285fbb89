
namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>Where a bone is in the engine's world: its joint and its rotation.</summary>
internal readonly record struct BoneFrame(Vector3 Position, Quaternion Rotation)
{
    /// <summary>A point given in this bone's frame.</summary>
    public Vector3 Apply(Vector3 local) => Position + Vector3.Transform(local, Rotation);

    /// <summary>The frame of a child joint at <paramref name="offset"/>, turned by <paramref name="turn"/> on top of this one.</summary>
    public BoneFrame Child(Vector3 offset, Quaternion turn) => new(Apply(offset), Quaternion.Concatenate(turn, Rotation));

    /// <summary>
    /// Moves a placement given relative to this frame so that it keeps that relation to another frame: a
    /// weapon placed relative to a hand anchor keeps its grip on the hand as posed.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation) Carry(in BoneFrame posed, Vector3 position, Quaternion rotation)
    {
        var delta = Quaternion.Concatenate(Quaternion.Inverse(Rotation), posed.Rotation);
        return (posed.Position + Vector3.Transform(position - Position, delta), Quaternion.Concatenate(rotation, delta));
    }
}
