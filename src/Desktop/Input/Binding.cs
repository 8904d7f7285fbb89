using SchoolDay.Platform.Input;

namespace SchoolDay.Desktop.Input;

/// <summary>A keyboard key that holds a virtual button ("Interact") while it is down.</summary>
public readonly record struct Binding(string Button, Key Key);
