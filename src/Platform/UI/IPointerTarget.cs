namespace SchoolDay.Platform.UI;

/// <summary>Marks the components that act on the pointer; an object carrying one is a clickable element.</summary>
internal interface IPointerTarget;
