using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// What the pointer needs to know of an interface element's components, found in one pass over them: the hover
/// test visits every element of the interface each frame, and a lookup per kind of component was most of it.
/// </summary>
internal readonly struct ElementParts
{
    /// <summary>Its canvas component, if it is a canvas.</summary>
    public Canvas? Canvas { get; private init; }

    public bool IsCanvas => Canvas is not null;

    public bool HasButton { get; private init; }
    public bool HasImage { get; private init; }

    /// <summary>It carries a component that takes the pointer (a button, a toggle, a slider...).</summary>
    public bool IsPointerTarget { get; private init; }

    /// <summary>No disabled image or pointer component, nor a touch control off a touch platform, makes it ignore the pointer.</summary>
    public bool FlagsAllow { get; private init; }

    /// <summary>It is pinned to the world (<see cref="WorldAnchor"/>): a sign, never a control, so it and
    /// everything under it leave the pointer to what lies beneath.</summary>
    public bool IsWorldLabel { get; private init; }

    /// <summary>Its first rectangle component, if any.</summary>
    public UiRect? Rect { get; private init; }

    public static ElementParts Of(SceneObject obj)
    {
        bool button = false, image = false, target = false, allow = true, world = false;
        Canvas? canvas = null;
        UiRect? rect = null;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Canvas found) canvas ??= found;
            else if (component is UiRect uiRect) rect ??= uiRect;
            else if (component is WorldAnchor) world = true;
            else if (component is Image)
            {
                image = true;
                allow &= component.Enabled;
            }
            if (component is not IPointerTarget) continue;
            target = true;
            button |= component is Button;
            allow &= component.Enabled && component is not Joystick { IsShown: false };
        }
        return new ElementParts { Canvas = canvas, HasButton = button, HasImage = image, IsPointerTarget = target, FlagsAllow = allow, IsWorldLabel = world, Rect = rect };
    }
}
