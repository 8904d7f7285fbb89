namespace SchoolDay.Game.Player;

/// <summary>
/// Kept for the scenes that carry it; it has no behaviour of its own, since running is decided by
/// <see cref="PlayerController"/> alone.
/// </summary>
public sealed class RunSwitch : ScriptComponent;
