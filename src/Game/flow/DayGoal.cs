using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Flow;

/// <summary>What the player is told to do from one time of the school day on, in both languages.</summary>
[SceneRecord]
public sealed class DayGoal
{
    public int Hour { get; set; }
    public int Minute { get; set; }
    public string Text { get; set; } = "";
    public string PortugueseText { get; set; } = "";

    /// <summary>Minutes since midnight at which the goal starts.</summary>
    public int StartMinute => Hour * 60 + Minute;
}
