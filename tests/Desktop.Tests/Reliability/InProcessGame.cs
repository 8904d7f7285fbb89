namespace SchoolDay.Desktop.Tests.Reliability;

/// <summary>
/// Tests that play the game's scenes in this process: the game keeps global statics (the chosen uniform,
/// the menu's switches), so they take turns rather than run side by side.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessGame
{
    public const string Name = "In-process game";
}
