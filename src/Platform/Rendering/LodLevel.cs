namespace SchoolDay.Platform.Rendering;

/// <summary>One level of a level-of-detail group: renderers drawn while the group spans at least
/// <see cref="ScreenRelativeHeight"/> of the screen's height (and less than the level before it asks).</summary>
public sealed class LodLevel
{
    public LodLevel() { }

    public LodLevel(float screenRelativeHeight, IEnumerable<Renderer> renderers)
    {
        ScreenRelativeHeight = screenRelativeHeight;
        Renderers.AddRange(renderers);
    }

    /// <summary>The smallest share of the screen's height, 0..1, at which this level is still drawn.</summary>
    public float ScreenRelativeHeight { get; set; }

    public List<Renderer> Renderers { get; } = [];
}
