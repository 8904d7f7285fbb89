using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering.Level;

/// <summary>
/// When and where each spreading renderer (a pool of blood) was first drawn, and how far it has spread since:
/// from 60 % of its width and depth to all of it over its <see cref="MeshRenderer.SpreadSeconds"/>, quickly at
/// first and slowing, as a pool does. It stays where it was spilled: a body carried off leaves its pool on the
/// floor instead of holding it up in the air. One that goes undrawn for a frame starts again when it shows.
/// </summary>
internal sealed class Spreading
{
    readonly Dictionary<MeshRenderer, Spill> shown = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshRenderer> gone = [];
    long frame;

    public void BeginFrame() => frame++;

    /// <summary>Puts a spreading renderer where it was spilled, as far spread as it is by now.</summary>
    public void Apply(MeshRenderer renderer, float time, ref Vector3 position, ref Quaternion rotation, ref Vector3 size)
    {
        var spill = shown.TryGetValue(renderer, out var entry) && entry.Frame == frame - 1 ? entry : new Spill(time, position, rotation, frame);
        shown[renderer] = spill with { Frame = frame };
        (position, rotation) = (spill.Position, spill.Rotation);
        float t = Math.Clamp((time - spill.Since) / renderer.SpreadSeconds, 0f, 1f);
        float grown = 0.6f + 0.4f * (1f - (1f - t) * (1f - t));
        size = size with { X = size.X * grown, Z = size.Z * grown };
    }

    readonly record struct Spill(float Since, Vector3 Position, Quaternion Rotation, long Frame);

    public void EndFrame()
    {
        if (shown.Count == 0) return;
        foreach (var (renderer, entry) in shown)
            if (entry.Frame != frame) gone.Add(renderer);
        foreach (var renderer in gone) shown.Remove(renderer);
        gone.Clear();
    }
}
