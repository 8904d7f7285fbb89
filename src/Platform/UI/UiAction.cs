using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// A user's act on an element, by the pointer or by a script acting as one: a click, a row chosen, a slider
/// moved (<see cref="Value"/> holds the row or the value), a touch button held or a joystick steered for a
/// frame. Scripts queue clicks, rows and slides; <see cref="UserInterface.UserActed"/> reports every kind.
/// </summary>
public readonly record struct UiAction(UiActionKind Kind, SceneObject Element, float Value = 0f);
