namespace SchoolDay.Platform.Physics;

/// <summary>
/// Penetration between two shapes: the normal that pushes the first out of the second and the depth along it
/// (negative when apart). Round shapes meet by their segments' closest points, a round shape and a box by the
/// deepest point of the segment in the box, and two boxes by separating axes.
/// </summary>
internal static class ShapeContact
{
    public static Contact Between(in Shape a, in Shape b)
    {
        if (!a.IsBox && !b.IsBox) return RoundRound(a, b);
        if (a.IsBox && b.IsBox) return BoxBox.Test(a, b);
        if (b.IsBox) return RoundBox(a, b);
        var reverse = RoundBox(b, a);
        return new Contact(-reverse.Normal, reverse.Depth, reverse.Point - reverse.Normal * reverse.Depth, -reverse.Normal.Y);
    }

    /// <summary>Whether the shapes overlap (their contact would have a depth above zero), for a trigger, which
    /// needs no contact: a round shape whose core enters a box is inside it without working out how deep.</summary>
    public static bool Overlap(in Shape a, in Shape b)
    {
        if (a.IsBox == b.IsBox) return Between(a, b).Depth > 0f;
        ref readonly var box = ref a.IsBox ? ref a : ref b;
        ref readonly var round = ref a.IsBox ? ref b : ref a;
        return SegmentBox.ComesWithin(box.ToBoxFrame(round.A), box.ToBoxFrame(round.B), box.Half, round.Radius);
    }

    /// <summary>Whether the shapes touch or come closer than a margin, with their contact.</summary>
    public static bool Touch(in Shape a, in Shape b, float margin, out Contact contact)
    {
        if (!a.Bounds.Overlaps(b.Bounds.Expanded(margin)))
        {
            contact = default;
            return false;
        }
        contact = Between(a, b);
        return contact.Depth > -margin;
    }

    static Contact RoundRound(in Shape a, in Shape b)
    {
        var (onA, onB) = Segments.ClosestPoints(a.A, a.B, b.A, b.B);
        var gap = onA - onB;
        float distance = gap.Length();
        var normal = distance > 1e-6f ? gap / distance : FallbackNormal(a.Center - b.Center);
        return new Contact(normal, a.Radius + b.Radius - distance, onB + normal * b.Radius, normal.Y);
    }

    static Contact RoundBox(in Shape round, in Shape box)
    {
        float distance = SegmentBox.Nearest(box.ToBoxFrame(round.A), box.ToBoxFrame(round.B), box.Half, out var localNormal, out var core);
        var surface = Vector3.Clamp(core, -box.Half, box.Half);
        return new Contact(box.FromBoxFrame(localNormal), round.Radius - distance, box.A + box.FromBoxFrame(surface), FaceUp(box, localNormal));
    }

    /// <summary>A normal in the box frame leans along every face it comes out of; the most upward of those.</summary>
    static float FaceUp(in Shape box, Vector3 localNormal)
    {
        float up = float.MinValue;
        if (localNormal.X != 0f) up = MathF.Max(up, MathF.Sign(localNormal.X) * box.AxisX.Y);
        if (localNormal.Y != 0f) up = MathF.Max(up, MathF.Sign(localNormal.Y) * box.AxisY.Y);
        if (localNormal.Z != 0f) up = MathF.Max(up, MathF.Sign(localNormal.Z) * box.AxisZ.Y);
        return up;
    }

    /// <summary>Two shapes whose cores coincide: push along their centres' offset, or straight up.</summary>
    internal static Vector3 FallbackNormal(Vector3 offset)
    {
        float length = offset.Length();
        return length > 1e-6f ? offset / length : Vector3.UnitY;
    }
}
