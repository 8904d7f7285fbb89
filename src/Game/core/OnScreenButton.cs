using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Core;

/// <summary>
/// On-screen buttons are shown and hidden by the enabled flags of both their button and their image,
/// never by their object's active flag, so several components can switch one shared button.
/// </summary>
public static class OnScreenButton
{
    public static void Show(SceneObject button, bool shown)
    {
        if (button.Get<Button>() is { } clickable) clickable.Enabled = shown;
        if (button.Get<Image>() is { } image) image.Enabled = shown;
    }
}
