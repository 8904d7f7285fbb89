namespace SchoolDay.Platform.UI;

/// <summary>What a user, or a script acting as one, did to an element.</summary>
public enum UiActionKind
{
    Click,
    Select,
    Slide,

    /// <summary>A touch button (<see cref="VirtualButton"/>) held under the pointer this frame.</summary>
    Touch,

    /// <summary>A joystick dragged by the pointer this frame, to the value it now holds.</summary>
    Steer,
}
