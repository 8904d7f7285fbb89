using SchoolDay.Platform.Physics;

namespace SchoolDay.Desktop.Rendering.Level;

/// <summary>
/// Finds the floor under a point from the tops of the static geometry, so a shadow lies on the floor, a desk
/// or the upper walkway, whichever is right below.
/// </summary>
internal sealed class GroundProbe
{
    const float StepAllowance = 0.25f;

    readonly List<Aabb> surfaces = [];

    public void Clear() => surfaces.Clear();

    public void Add(Aabb box) => surfaces.Add(box);

    /// <summary>The highest top under (x, z) no higher than a little above <paramref name="from"/>; 0 when none.</summary>
    public float HeightBelow(float x, float z, float from)
    {
        float best = float.NegativeInfinity;
        foreach (var box in surfaces)
        {
            if (x < box.Min.X || x > box.Max.X || z < box.Min.Z || z > box.Max.Z) continue;
            float top = box.Max.Y;
            if (top <= from + StepAllowance && top > best) best = top;
        }
        return float.IsNegativeInfinity(best) ? MathF.Min(from, 0f) : best;
    }
}
