using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// A clickable element: a click (press and release over it) calls its bound methods. The game shows and
/// hides on-screen buttons by the enabled flags of the button and of its image; a hidden button and
/// everything under it ignore the pointer, and the host draws that subtree with <see cref="Fade"/>.
/// Its caption is a child <see cref="TextLabel"/>.
/// </summary>
public sealed class Button : Component, IPointerTarget
{
    /// <summary>Real seconds a button takes to appear or disappear.</summary>
    public const float FadeSeconds = 0.15f;

    public List<BoundMethod> OnClick { get; set; } = [];

    /// <summary>The key that does the same on a keyboard ("E", "F"), shown on the button.</summary>
    public string? KeyHint { get; set; }

    /// <summary>A keyboard key that clicks the button, as the pointer would, on the frame it goes down while the
    /// button is clickable; <see cref="Input.Key.None"/> for none.</summary>
    public Key Key { get; set; }

    public bool IsHovered { get; internal set; }

    /// <summary>The pointer went down on the button and is still down over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>0 hidden .. 1 shown, easing toward <see cref="IsShown"/> on unscaled time.</summary>
    public float Fade { get; private set; }

    /// <summary>The button and its image (if it has one) are both enabled.</summary>
    public bool IsShown => Enabled && SceneObject.Get<Image>() is not { Enabled: false };

    internal void Click() => Handlers.Fire(OnClick);

    internal void UpdateFade(float unscaledDelta)
    {
        float target = IsShown ? 1f : 0f;
        float step = unscaledDelta / FadeSeconds;
        Fade = Fade < target ? MathF.Min(Fade + step, target) : MathF.Max(Fade - step, target);
    }

    // A button that wakes up already shown is on screen at once; only later switches fade.
    protected internal override void Attach(World world)
    {
        Fade = IsShown ? 1f : 0f;
        world.UI.Add(this);
    }

    protected internal override void Detach(World world)
    {
        world.UI.Remove(this);
        IsHovered = IsPressed = false;
    }
}
