namespace SchoolDay.Platform.Physics;

internal sealed partial class MoverSolver
{
    /// <summary>
    /// Tries the piece again from a step offset higher, then lowers the capsule until it stands on ground.
    /// The step is taken only if the raised path is clear and there is ground within reach below it.
    /// </summary>
    void TryStepUp(Vector3 before, Vector3 piece, ref Vector3 position)
    {
        var level = new Vector3(piece.X, 0f, piece.Z);
        if (level.LengthSquared() < 1e-10f) return;
        var raised = before + Vector3.UnitY * mover.StepOffset;
        if (Deepest(raised, out _) || Deepest(raised + level, out _)) return;
        var probe = raised + level;
        float drop = mover.StepOffset + mover.SkinWidth;
        for (float fallen = 0f; fallen < drop;)
        {
            float part = MathF.Min(PieceLength, drop - fallen);
            probe.Y -= part;
            fallen += part;
            Depenetrate(ref probe, -Vector3.UnitY * part);
            if (!OnGround(probe)) continue;
            position = probe;
            return;
        }
    }

    /// <summary>Ground lies under the capsule, touching it or closer than the skin width.</summary>
    bool OnGround(Vector3 position)
    {
        var shape = mover.ShapeAt(position, rotation);
        foreach (ref var candidate in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(nearby))
            if (ShapeContact.Touch(shape, candidate.Shape, mover.SkinWidth, out var contact) && IsGround(contact, position))
                return true;
        return false;
    }
}
