using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// Screen effects applied over the finished 3D view while this is live and enabled (the post-processing
/// switch of the menu enables it): a vignette, bloom and colour grading. The host uses the first such volume
/// (<see cref="RenderSettings.ActiveVolume"/>); the user interface is drawn after and is never affected.
/// </summary>
public sealed class PostProcessingVolume : Component
{
    /// <summary>How dark the screen's edges get, 0 none to 1 black corners.</summary>
    public float Vignette { get; set; } = 0.3f;

    /// <summary>How strongly bright areas glow, 0 none.</summary>
    public float Bloom { get; set; } = 0.4f;

    /// <summary>Colour saturation, 1 unchanged, 0 grey.</summary>
    public float Saturation { get; set; } = 1.1f;

    /// <summary>Contrast around mid grey, 1 unchanged.</summary>
    public float Contrast { get; set; } = 1.05f;

    /// <summary>Multiplied over the image, white unchanged.</summary>
    public ColorRgba Tint { get; set; } = ColorRgba.White;

    protected internal override void Attach(World world) => world.Rendering.Add(this);

    protected internal override void Detach(World world) => world.Rendering.Remove(this);
}
