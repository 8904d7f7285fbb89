using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// Blood on a figure's clothes and hands while this component is live: the host draws the figure stained by
/// the largest <see cref="Amount"/> of the live stains naming it. Put on the objects a game switches on as
/// blood shows (a blood stage, a splash of a kill), it follows them without a line of code.
/// </summary>
public sealed class FigureStain : Component
{
    public FigureRenderer? Figure { get; set; }

    /// <summary>How much: 0.25 the hands and a few drops, 1 soaked; kept within 0..1.</summary>
    public float Amount
    {
        get => amount;
        set => amount = Math.Clamp(value, 0f, 1f);
    }

    float amount = 0.5f;

    protected internal override void Attach(World world) => world.Rendering.Add(this);

    protected internal override void Detach(World world) => world.Rendering.Remove(this);
}
