using SchoolDay.Platform.Input;

namespace SchoolDay.Platform.Settings;

/// <summary>
/// Something a key does in play, rebindable by the player: it stands either for a key the game reads itself
/// (<see cref="GameKey"/>: W walks forward, Left Shift runs) or for a virtual button (<see cref="Button"/>).
/// Its preference key is "binding." followed by <see cref="Name"/>.
/// </summary>
public sealed record KeyAction(string Name, Key DefaultKey, Key GameKey = Key.None, string? Button = null)
{
    public string PreferenceKey => KeyBindings.PreferencePrefix + Name;
}
