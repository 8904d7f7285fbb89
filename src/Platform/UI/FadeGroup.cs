using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Draws an element and everything under it faded out while <see cref="Shown"/> is off, easing over
/// <see cref="Button.FadeSeconds"/> of real time. It changes only how the subtree looks: whether its buttons
/// are shown, enabled or clickable stays with whatever switches them.
/// </summary>
public sealed class FadeGroup : Component
{
    public bool Shown { get; set; } = true;

    /// <summary>0 faded out .. 1 drawn as it is, easing toward <see cref="Shown"/>.</summary>
    public float Alpha { get; private set; } = 1f;

    internal void UpdateFade(float unscaledDelta)
    {
        float target = Shown ? 1f : 0f;
        float step = unscaledDelta / Button.FadeSeconds;
        Alpha = Alpha < target ? MathF.Min(Alpha + step, target) : MathF.Max(Alpha - step, target);
    }

    protected internal override void Attach(World world)
    {
        Alpha = Shown ? 1f : 0f;
        world.UI.Add(this);
    }

    protected internal override void Detach(World world) => world.UI.Remove(this);
}
