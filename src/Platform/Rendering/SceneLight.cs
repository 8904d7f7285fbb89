using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// The directional light of a scene (the sun), shining along its object's forward axis. The host lights the
/// scene with the first live, enabled light (<see cref="RenderSettings.MainLight"/>) and darkens blob shadows
/// by its shadow strength; the shadow switch of the options sets that strength to 0.
/// </summary>
public sealed class SceneLight : Component
{
    float shadowStrength = 1f;

    /// <summary>The direction the light travels, from its object's forward axis.</summary>
    public Vector3 Direction => Transform.Forward;

    public ColorRgba Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    /// <summary>0 casts no shadows, 1 the darkest; kept within 0..1.</summary>
    public float ShadowStrength
    {
        get => shadowStrength;
        set
        {
            shadowStrength = Math.Clamp(value, 0f, 1f);
            if (shadowStrength > 0f) StrengthWhenOn = shadowStrength;
        }
    }

    /// <summary>
    /// The last strength above 0 it was given (its scene data's, unless something changed it since): how dark
    /// its shadows are when the shadow switch is overridden on, while the game itself holds them at 0.
    /// </summary>
    public float StrengthWhenOn { get; private set; } = 1f;

    protected internal override void Attach(World world) => world.Rendering.Add(this);

    protected internal override void Detach(World world) => world.Rendering.Remove(this);
}
