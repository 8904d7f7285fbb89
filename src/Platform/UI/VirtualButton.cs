using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Makes its element a touch control for a virtual-input name: while the pointer is down on the element
/// the button (or, with <see cref="IsKey"/>, the on-screen key) is held, and pressed on the first frame.
/// </summary>
public sealed class VirtualButton : Component, IPointerTarget
{
    /// <summary>The virtual button ("Interact", "Kill") or key ("Q") it feeds.</summary>
    public string InputName { get; set; } = "";

    /// <summary>Feed an on-screen key, which answers together with the keyboard key of that name.</summary>
    public bool IsKey { get; set; }

    internal void Touch(InputState input)
    {
        if (InputName.Length == 0) return;
        if (IsKey) input.TouchKey(InputName);
        else input.Touch(InputName);
    }
}
