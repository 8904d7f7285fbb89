/*
 * Sorts an object's components by type into one field per kind; the result is a snapshot, so
 * components added or removed later don't show until Of is called again.
 */
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Interface;

/// <summary>The interface components of one object, gathered in one pass over its components.</summary>
public struct ElementParts
{
    public Image? Image;
    public TextLabel? Label;
    public Button? Button;
    public Toggle? Toggle;
    public Slider? Slider;
    public DropDown? DropDown;
    public Joystick? Joystick;
    public FadeGroup? Fade;
    public WorldAnchor? Anchor;
    /// <summary>
    /// Only the presence of a Canvas is noted, not the component itself.
    /// </summary>
    public bool IsCanvas;

    public static ElementParts Of(SceneObject obj)
    {
        // Starts all null and false, which is what remains for a kind the object lacks.
        var parts = new ElementParts();
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // The first of a kind in list order wins: given two Images, ??= finds the field
                // set and passes over the second.
                case Image image: parts.Image ??= image; break;
                case TextLabel label: parts.Label ??= label; break;
                case Button button: parts.Button ??= button; break;
                case Toggle toggle: parts.Toggle ??= toggle; break;
                case Slider slider: parts.Slider ??= slider; break;
                case DropDown dropDown: parts.DropDown ??= dropDown; break;
                case Joystick joystick: parts.Joystick ??= joystick; break;
                case FadeGroup fade: parts.Fade ??= fade; break;
                case WorldAnchor anchor: parts.Anchor ??= anchor; break;
                case Canvas: parts.IsCanvas = true; break;
            }
        }
        return parts;
    }
}
