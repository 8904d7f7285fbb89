using SchoolDay.Game.Options;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Flow;

/// <summary>
/// Keeps the goal of the moment on its label: of the day's goals, in the order of their times, the last
/// one that has started by the clock, in the language in force. Before the first goal's time it shows the first.
/// </summary>
[NeedsComponent(typeof(TextLabel))]
public sealed class DayObjective : ScriptComponent
{
    public TimeNow timeNow = null!;
    public DayGoal[] Goals = [];
    TextLabel _text = null!;

    protected override void BeforeFirstFrame()
    {
        _text = SceneObject.Get<TextLabel>()!;
        ShowGoal();
    }

    protected override void OnFrame() => ShowGoal();

    void ShowGoal()
    {
        if (Goals.Length == 0) return;
        var goal = GoalAt(timeNow.HourInt * 60 + timeNow.FirstMinSlot * 10 + timeNow.SecondMinSlot);
        _text.Text = Language.GameLanguage == Language.Portuguese ? goal.PortugueseText : goal.Text;
    }

    DayGoal GoalAt(int minuteOfDay)
    {
        var current = Goals[0];
        foreach (var goal in Goals)
            if (goal.StartMinute <= minuteOfDay) current = goal;
        return current;
    }
}
