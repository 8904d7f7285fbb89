namespace SchoolDay.Platform.Settings;

/// <summary>What became of a key pressed to rebind an action.</summary>
public enum RebindOutcome
{
    Bound,

    /// <summary>Escape: the action keeps its key.</summary>
    Cancelled,

    /// <summary>Another action has that key already; nothing changed.</summary>
    Taken,
}
