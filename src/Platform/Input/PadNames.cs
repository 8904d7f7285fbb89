namespace SchoolDay.Platform.Input;

/// <summary>Pad button names as scripts write them and as the interface shows them ("A", "LB", "Start", "Up").</summary>
public static class PadNames
{
    static readonly string[] Short = ["A", "B", "X", "Y", "LB", "RB", "LT", "RT", "Back", "Start", "LS", "RS", "Up", "Down", "Left", "Right"];

    public static string Of(PadButton button) => Short[(int)button];

    /// <summary>A short name ("LB") or the enum's name ("LeftBumper"), whatever its case.</summary>
    public static bool TryParse(string name, out PadButton button)
    {
        int index = Array.FindIndex(Short, known => string.Equals(known, name, StringComparison.OrdinalIgnoreCase));
        if (index >= 0)
        {
            button = (PadButton)index;
            return true;
        }
        return Enum.TryParse(name, ignoreCase: true, out button) && Enum.IsDefined(button);
    }
}
