namespace SchoolDay.Game.Core;

/// <summary>The tags the scene data gives objects and the components compare or search for.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string Studant = "Studant";
    public const string Dead = "Dead";
    public const string GoHomeObj = "GoHomeObj";
    public const string TalkHudVar = "TalkHudVar";
    public const string Equipbutton = "Equipbutton";
    public const string Dropdown = "Dropdown";

    /// <summary>The heavy object is recognised by this name as well as by its tag.</summary>
    public const string HeavyObjectName = "PESO PLACEHOLDER";
}
