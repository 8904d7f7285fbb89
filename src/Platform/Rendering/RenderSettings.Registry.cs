namespace SchoolDay.Platform.Rendering;

// The live components the host draws, kept here so that it never walks the scene graph for them.
public sealed partial class RenderSettings
{
    readonly List<MeshRenderer> meshRenderers = [];
    readonly List<FigureRenderer> figures = [];
    readonly List<SceneLight> lights = [];
    readonly List<PostProcessingVolume> volumes = [];
    readonly List<FigureStain> stains = [];

    /// <summary>Live mesh renderers, enabled or not; the host skips the disabled ones.</summary>
    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;

    /// <summary>Live character figures, enabled or not.</summary>
    public IReadOnlyList<FigureRenderer> Figures => figures;

    public IReadOnlyList<SceneLight> Lights => lights;

    /// <summary>How stained a figure is: the largest amount of the live, enabled stains that name it, 0 when none do.</summary>
    public float StainOf(FigureRenderer figure)
    {
        float most = 0f;
        for (int i = 0; i < stains.Count; i++)
            if (stains[i].Enabled && ReferenceEquals(stains[i].Figure, figure)) most = MathF.Max(most, stains[i].Amount);
        return most;
    }

    /// <summary>Changes whenever the set of drawn static geometry changes: the host's cue to rebuild its batch.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The light the scene is drawn with: the first live, enabled one.</summary>
    public SceneLight? MainLight => FirstEnabled(lights);

    /// <summary>The post-processing applied now: the first live, enabled volume.</summary>
    public PostProcessingVolume? ActiveVolume => FirstEnabled(volumes);

    static T? FirstEnabled<T>(List<T> components) where T : Scenes.Component
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i].Enabled) return components[i];
        return null;
    }

    internal void Add(MeshRenderer renderer)
    {
        meshRenderers.Add(renderer);
        if (renderer.IsStatic) StaticChanged();
    }

    internal void Remove(MeshRenderer renderer)
    {
        meshRenderers.Remove(renderer);
        if (renderer.IsStatic) StaticChanged();
    }

    internal void StaticChanged() => StaticVersion++;

    internal void Add(FigureRenderer figure) => figures.Add(figure);
    internal void Remove(FigureRenderer figure) => figures.Remove(figure);
    internal void Add(SceneLight light) => lights.Add(light);
    internal void Remove(SceneLight light) => lights.Remove(light);
    internal void Add(PostProcessingVolume volume) => volumes.Add(volume);
    internal void Remove(PostProcessingVolume volume) => volumes.Remove(volume);
    internal void Add(FigureStain stain) => stains.Add(stain);
    internal void Remove(FigureStain stain) => stains.Remove(stain);
}
