using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// An on/off switch. A user's click flips it and then calls its bound methods; setting <see cref="IsOn"/>
/// from code calls nothing, so a game step can mirror a value onto the toggle every frame.
/// </summary>
public sealed class Toggle : Component, IPointerTarget
{
    public bool IsOn { get; set; }

    public List<BoundMethod> OnValueChanged { get; set; } = [];

    internal void FlipByUser()
    {
        IsOn = !IsOn;
        Handlers.Fire(OnValueChanged);
    }
}
