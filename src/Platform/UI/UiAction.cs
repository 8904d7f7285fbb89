using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>A script's click, row choice or slide, waiting for the next frame's pointer step.</summary>
internal readonly record struct UiAction(UiActionKind Kind, SceneObject Element, float Value);
