using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Marks the control that takes the keyboard and pad focus when it appears: the first button of a menu, the
/// first answer of a dialogue. Without one, a newly chosen focus is the first control in reading order.
/// </summary>
public sealed class FocusFirst : Component;
