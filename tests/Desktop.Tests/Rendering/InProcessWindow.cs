namespace SchoolDay.Desktop.Tests.Rendering;

/// <summary>
/// Tests that open a raylib window in this process: the window library holds one window and one GL context
/// for the whole process, so they take turns rather than run side by side.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessWindow
{
    public const string Name = "In-process window";
}
