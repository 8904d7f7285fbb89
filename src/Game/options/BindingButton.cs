using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Options;

/// <summary>
/// A row of the controls page: a click waits for the next key, which the panel binds to <see cref="Action"/>.
/// <see cref="Label"/> is the row's name as shown, in the language in force; the panel's messages quote it.
/// </summary>
public sealed class BindingButton : ScriptComponent
{
    public string Action = "";
    public DesktopSettings Panel = null!;
    public TextLabel KeyText = null!;
    public TextLabel Label = null!;

    public void Listen() => Panel.Listen(this);
}
