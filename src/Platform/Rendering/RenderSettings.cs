using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// What the running scene looks like as a whole: its sky, ambient light and fog, which a scene's data sets
/// at load (its "settings") and the game may change while it runs, and the live lights, renderers and
/// volumes the host draws (<c>RenderSettings.Registry.cs</c>).
/// </summary>
[SceneSettings]
public sealed partial class RenderSettings
{
    static readonly ColorRgba DefaultAmbient = new(0.42f, 0.45f, 0.52f);
    static readonly ColorRgba DefaultFog = new(0.72f, 0.85f, 0.97f);

    /// <summary>Drawn behind everything; without one the active camera's clear colour fills the view.</summary>
    public SkyMaterial? Sky { get; set; }

    /// <summary>Light that reaches every surface, in shade too.</summary>
    public ColorRgba AmbientColor { get; set; } = DefaultAmbient;

    public ColorRgba FogColor { get; set; } = DefaultFog;

    /// <summary>Where fog has fully covered the view, in world units from the camera; 0 for no fog.</summary>
    public float FogDistance { get; set; }

    /// <summary>Back to the defaults, before a new scene's settings apply: a sky set in one scene does not leak
    /// into the next.</summary>
    public void Reset()
    {
        Sky = null;
        AmbientColor = DefaultAmbient;
        FogColor = DefaultFog;
        FogDistance = 0f;
    }
}
