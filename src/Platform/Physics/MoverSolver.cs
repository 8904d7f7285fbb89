namespace SchoolDay.Platform.Physics;

/// <summary>
/// Collide and slide for character movers. The displacement is cut into pieces no longer than half the
/// capsule's radius, so even a fall at 30 units per second cannot cross a thin floor; after each piece the
/// capsule is pushed out of what it entered, deepest contact first, up to four times. Ground (a contact within
/// the slope limit, or the edge of a ledge no higher than the step offset) pushes straight up, so standing on
/// a ramp does not creep and low ledges are climbed; anything steeper pushes level, which keeps the part of
/// the motion along a wall. A wall whose top is within the step offset is stepped onto.
/// </summary>
internal sealed partial class MoverSolver(PhysicsWorld physics)
{
    const int MaxPieces = 64;
    const int Iterations = 4;

    readonly List<Candidate> nearby = [];
    CharacterMover mover = null!;
    Quaternion rotation;
    float walkable;

    public void Move(CharacterMover target, Vector3 displacement)
    {
        mover = target;
        rotation = target.Transform.Rotation;
        walkable = MathF.Cos(target.SlopeLimit * Scenes.Angles.DegToRad);
        var start = target.Transform.Position;
        GatherAround(start, displacement);
        bool mayStep = target.IsGrounded;
        int pieces = Math.Clamp((int)MathF.Ceiling(displacement.Length() / PieceLength), 1, MaxPieces);
        var piece = displacement / pieces;
        var position = start;
        for (int i = 0; i < pieces; i++)
        {
            var before = position;
            position += piece;
            if (Depenetrate(ref position, piece) && mayStep) TryStepUp(before, piece, ref position);
        }
        target.Transform.Position = position;
        target.Moved(position - start, OnGround(position));
        // The buffers outlive the move: left filled they would keep this scene's objects after it is unloaded.
        nearby.Clear();
        mover = null!;
    }

    float PieceLength => 0.5f * MathF.Max(mover.Radius, 0.05f);

    void GatherAround(Vector3 start, Vector3 displacement)
    {
        var box = mover.ShapeAt(start, rotation).Bounds.Union(mover.ShapeAt(start + displacement, rotation).Bounds);
        physics.GatherSolids(box.Expanded(mover.StepOffset + mover.SkinWidth + 0.05f), null, mover.MovingRoot, nearby);
    }

    /// <summary>Pushes the capsule out of what it overlaps; true if a wall stood against the piece's motion.</summary>
    bool Depenetrate(ref Vector3 position, Vector3 piece)
    {
        bool wall = false;
        for (int iteration = 0; iteration < Iterations; iteration++)
        {
            if (!Deepest(position, out var contact)) break;
            if (IsGround(contact, position.Y))
            {
                position.Y += MathF.Min(contact.Depth / contact.Normal.Y, mover.StepOffset);
                continue;
            }
            position += PushLevel(contact);
            var across = new Vector3(contact.Normal.X, 0f, contact.Normal.Z);
            wall |= contact.Normal.Y > -0.1f && Vector3.Dot(across, piece) < 0f;
        }
        return wall;
    }

    /// <summary>What the character may stand on: a surface within the slope limit, or the rim of a walkable
    /// ledge, touched no higher above its feet than the step offset. Without that height limit the rounded
    /// bottom would roll up over the edge of anything lower than about its radius plus the step.</summary>
    bool IsGround(Contact contact, float feetHeight) =>
        (contact.Normal.Y >= walkable || (contact.FaceUp >= walkable && contact.Normal.Y > 0.01f))
        && contact.Point.Y - feetHeight <= mover.StepOffset;

    /// <summary>Too steep to stand on: push out level with the floor so the slope or wall cannot lift the capsule.</summary>
    static Vector3 PushLevel(Contact contact)
    {
        if (contact.Normal.Y <= 0f) return contact.Normal * contact.Depth;
        var level = new Vector3(contact.Normal.X, 0f, contact.Normal.Z);
        float length = level.Length();
        return length < 1e-4f ? contact.Normal * contact.Depth : level / length * (contact.Depth / length);
    }

    bool Deepest(Vector3 position, out Contact deepest)
    {
        var shape = mover.ShapeAt(position, rotation);
        deepest = new Contact(Vector3.UnitY, 1e-5f);
        bool found = false;
        foreach (ref var candidate in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(nearby))
        {
            if (!ShapeContact.Touch(shape, candidate.Shape, 0f, out var contact) || contact.Depth <= deepest.Depth) continue;
            deepest = contact;
            found = true;
        }
        return found;
    }
}
