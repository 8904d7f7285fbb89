using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering.Level;

/// <summary>
/// When each spreading renderer (a pool of blood) was first drawn, and how far it has spread since: from 60 %
/// of its width and depth to all of it over its <see cref="MeshRenderer.SpreadSeconds"/>, quickly at first
/// and slowing, as a pool does. One that goes undrawn for a frame starts again when it shows.
/// </summary>
internal sealed class Spreading
{
    readonly Dictionary<MeshRenderer, (float Since, long Frame)> shown = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshRenderer> gone = [];
    long frame;

    public void BeginFrame() => frame++;

    public Vector3 Size(MeshRenderer renderer, Vector3 full, float time)
    {
        float since = shown.TryGetValue(renderer, out var entry) && entry.Frame == frame - 1 ? entry.Since : time;
        shown[renderer] = (since, frame);
        float t = Math.Clamp((time - since) / renderer.SpreadSeconds, 0f, 1f);
        float grown = 0.6f + 0.4f * (1f - (1f - t) * (1f - t));
        return full with { X = full.X * grown, Z = full.Z * grown };
    }

    public void EndFrame()
    {
        if (shown.Count == 0) return;
        foreach (var (renderer, entry) in shown)
            if (entry.Frame != frame) gone.Add(renderer);
        foreach (var renderer in gone) shown.Remove(renderer);
        gone.Clear();
    }
}
