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
            // The ground found must be within a step of where the feet were, not of the raised probe: resting on
            // the rim of something taller would otherwise let the capsule roll up over it piece by piece.
            if (!OnGround(probe, before.Y)) continue;
            position = probe;
            return;
        }
    }

    /// <summary>Ground lies under the capsule, touching it or closer than the skin width.</summary>
    bool OnGround(Vector3 position) => OnGround(position, position.Y);

    /// <summary>Ground under the capsule that is no more than a step above the given height of the feet.</summary>
    bool OnGround(Vector3 position, float feetHeight)
    {
        var shape = mover.ShapeAt(position, rotation);
        foreach (ref var candidate in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(nearby))
            if (ShapeContact.Touch(shape, candidate.Shape, mover.SkinWidth, out var contact) && IsGround(contact, feetHeight))
                return true;
        return false;
    }
}
