using SchoolDay.Game.Core;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Flow;

/// <summary>
/// The school day's clock: three digit counters advanced one game minute at a time, shown as "7:05AM",
/// ending the day at 17 by going back to the main menu.
/// </summary>
[LoadsScene(SceneNames.MainMenu)]
public sealed class TimeNow : ScriptComponent
{
    public float LastChange;
    public float SecondsInMin;
    public int HourInt;
    public int FirstMinSlot;
    public int SecondMinSlot;
    public TextLabel textTime = null!;
    public string AmPm = "";

    readonly ClockText clockText = new();

    protected override void BeforeFirstFrame()
    {
        clockText.Prepare(AmPm);
        clockText.Prepare(SwitchedSuffix(AmPm));
    }

    protected override void OnFrame()
    {
        if (HourInt == 17) EndDay();
        float now = Time.SinceStart;
        if (now - LastChange > SecondsInMin) AdvanceMinute(now);
        textTime.Text = clockText.Format(HourInt, FirstMinSlot, SecondMinSlot, AmPm);
    }

    public void EndDay() => Scenes.Load(SceneNames.MainMenu);

    void AdvanceMinute(float now)
    {
        SecondMinSlot++;
        if (SecondMinSlot > 9)
        {
            SecondMinSlot = 0;
            FirstMinSlot++;
            if (FirstMinSlot > 5)
            {
                FirstMinSlot = 0;
                HourInt++;
            }
            if (HourInt == 12 && FirstMinSlot == 0) AmPm = SwitchedSuffix(AmPm);
        }
        LastChange = now;
    }

    static string SwitchedSuffix(string suffix) => suffix switch
    {
        "AM" => "PM",
        "PM" => "AM",
        _ => suffix,
    };
}
