namespace SchoolDay.Platform.Physics;

/// <summary>Which report of a trigger volume is being delivered.</summary>
public enum TriggerPhase { Enter, Stay, Leave }
