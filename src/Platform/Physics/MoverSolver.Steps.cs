namespace SchoolDay.Platform.Physics;

internal sealed partial class MoverSolver
{
    /// <summary>
    /// Tries the piece again from a step offset higher, then lowers the capsule until it stands on walkable
    /// ground. The step is taken only if both the raised path is clear and there is ground within reach.
    /// </summary>
    void TryStepUp(Vector3 before, Vector3 piece, ref Vector3 position)
    {
        var level = new Vector3(piece.X, 0f, piece.Z);
        if (level.LengthSquared() < 1e-10f) return;
        var raised = before + Vector3.UnitY * mover.StepOffset;
        if (Deepest(raised, out _) || Deepest(raised + level, out _)) return;
        var probe = raised + level;
        float drop = mover.StepOffset + mover.SkinWidth, fallen = 0f, piece0 = 0.5f * MathF.Max(mover.Radius, 0.05f);
        while (fallen < drop)
        {
            float part = MathF.Min(piece0, drop - fallen);
            probe.Y -= part;
            fallen += part;
            Depenetrate(ref probe, -Vector3.UnitY * part);
            if (!OnGround(probe)) continue;
            position = probe;
            return;
        }
    }

    /// <summary>Walkable ground lies under the capsule, touching or closer than the skin width.</summary>
    bool OnGround(Vector3 position)
    {
        var shape = mover.ShapeAt(position, rotation);
        foreach (ref var candidate in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(nearby))
            if (ShapeContact.Touch(shape, candidate.Shape, mover.SkinWidth, out var contact) && contact.Normal.Y >= walkable)
                return true;
        return false;
    }
}
