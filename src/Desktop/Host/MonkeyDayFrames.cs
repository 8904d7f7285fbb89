using SchoolDay.Game.Core;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;

namespace SchoolDay.Desktop.Host;

/// <summary>One monkey day's part of each frame: the monkey plays, the school's clock is read, and the day is
/// done once the game is back at the main menu from School.</summary>
internal sealed class MonkeyDayFrames(WorldDriver driver, Monkey monkey, Action afterFrame, Func<string?> clockText) : IFrameHost
{
    bool inSchool;

    /// <summary>What the school's clock last showed; "" before School.</summary>
    public string Clock { get; private set; } = "";

    public void ReadInput(InputSnapshot next, float delta)
    {
        next.ReleaseHeld();
        monkey.Act();
    }

    public void AfterFrame(float realDelta)
    {
        afterFrame();
        inSchool |= driver.SceneName == SceneNames.School;
        Clock = clockText() ?? Clock;
    }

    public bool IsDone => inSchool && driver.SceneName == SceneNames.MainMenu;
}
