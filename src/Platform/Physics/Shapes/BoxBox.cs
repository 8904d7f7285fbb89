namespace SchoolDay.Platform.Physics;

/// <summary>Two oriented boxes by the separating-axis test: the axis of least overlap among the six face
/// normals and the nine edge crossings gives the contact.</summary>
internal static class BoxBox
{
    // An edge axis must beat the best face axis by this much: resting boxes then keep their face normal.
    const float EdgeBias = 1e-3f;

    public static Contact Test(in Shape a, in Shape b)
    {
        var offset = a.A - b.A;
        var best = new Contact(Vector3.UnitY, float.MaxValue);
        Consider(a, b, offset, a.AxisX, 0f, ref best);
        Consider(a, b, offset, a.AxisY, 0f, ref best);
        Consider(a, b, offset, a.AxisZ, 0f, ref best);
        Consider(a, b, offset, b.AxisX, 0f, ref best);
        Consider(a, b, offset, b.AxisY, 0f, ref best);
        Consider(a, b, offset, b.AxisZ, 0f, ref best);
        ConsiderEdges(a, b, offset, a.AxisX, ref best);
        ConsiderEdges(a, b, offset, a.AxisY, ref best);
        ConsiderEdges(a, b, offset, a.AxisZ, ref best);
        return best with { Point = (a.A + b.A) * 0.5f };
    }

    static void ConsiderEdges(in Shape a, in Shape b, Vector3 offset, Vector3 edge, ref Contact best)
    {
        Consider(a, b, offset, Vector3.Cross(edge, b.AxisX), EdgeBias, ref best);
        Consider(a, b, offset, Vector3.Cross(edge, b.AxisY), EdgeBias, ref best);
        Consider(a, b, offset, Vector3.Cross(edge, b.AxisZ), EdgeBias, ref best);
    }

    static void Consider(in Shape a, in Shape b, Vector3 offset, Vector3 axis, float bias, ref Contact best)
    {
        float length = axis.Length();
        if (length < 1e-5f) return;
        axis /= length;
        float along = Vector3.Dot(offset, axis);
        float overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(along);
        if (overlap + bias >= best.Depth) return;
        best = new Contact(along >= 0f ? axis : -axis, overlap);
    }

    static float Reach(in Shape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));
}
