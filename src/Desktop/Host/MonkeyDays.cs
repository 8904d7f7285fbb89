using System.Globalization;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Timing;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// <c>--monkey --days N</c>: N school days played one after another in one world, so that the memory after
/// the last can be set beside the memory after the first. Each day opens "School" with a fresh monkey
/// (seeds --seed, --seed + 1, ...) and ends when the game goes back to the main menu (the clock's end of
/// the day) or after <c>--seconds</c>, and then the memory is taken at the main menu. The pause menu's way
/// out is never clicked: a day should run to its end, and pausing and resuming are still played.
/// </summary>
public sealed class MonkeyDays(WorldDriver driver, TextWriter messages)
{
    static readonly HashSet<string> StayInTheDay = ["QuitToMenu"];

    // How far the memory after the last day may stray from that after the first before the summary says so.
    const double MemoryTolerance = 10;

    readonly List<long> memoryAfterDay = [];
    int daysEndedByMenu;
    Scene? clockScene;
    TextLabel? clockLabel;

    public void Play(ulong firstSeed, int days, double capSeconds, Action afterFrame)
    {
        for (int day = 0; day < days; day++)
        {
            if (day > 0) driver.World.Scenes.Load(SceneNames.School);
            PlayDay(day + 1, firstSeed + (ulong)day, capSeconds, afterFrame);
        }
        messages.WriteLine(Summary(days));
    }

    void PlayDay(int day, ulong seed, double capSeconds, Action afterFrame)
    {
        var monkey = new Monkey(driver, seed, StayInTheDay);
        long startFrame = driver.Frames;
        double start = driver.RunTime, gameStart = driver.World.Time.SinceStartPrecise;
        int errorsBefore = driver.World.ErrorCount;
        var dayFrames = new MonkeyDayFrames(driver, monkey, afterFrame, ClockText);
        new HostLoop(driver, FrameClock.Fixed(driver.Delta), new RunLength(Seconds: start + capSeconds)).Run(dayFrames);
        string clock = dayFrames.Clock;
        bool ended = driver.SceneName == SceneNames.MainMenu;
        long frames = driver.Frames - startFrame;
        double seconds = driver.RunTime - start, gameSeconds = driver.World.Time.SinceStartPrecise - gameStart;
        if (ended) daysEndedByMenu++;
        else BackToTheMenu(afterFrame);
        long memory = MonkeyReport.ManagedMemory();
        memoryAfterDay.Add(memory);
        messages.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"day {day} (seed {seed}): {frames} frames ({seconds:0.0} s, game time {gameSeconds:0.0} s), "
            + $"clock {(clock.Length > 0 ? clock : "none")}, {(ended ? "back at the main menu" : "stopped at the cap")}, {monkey.Clicks} clicks, "
            + $"{driver.World.ErrorCount - errorsBefore} errors, managed memory {MonkeyReport.Megabytes(memory)}"));
    }

    // Every day's memory is taken at the main menu, the school unloaded, so that days cut short compare with the others.
    void BackToTheMenu(Action afterFrame)
    {
        driver.World.Scenes.Load(SceneNames.MainMenu);
        driver.Step();
        afterFrame();
    }

    // The school's clock label, looked up once per scene: a search of every object each frame would cost more than the frame.
    string? ClockText()
    {
        var scene = driver.World.Scene;
        if (scene != clockScene)
        {
            clockScene = scene;
            clockLabel = scene?.Name == SceneNames.School ? scene.FindByName("Clock")?.Get<TextLabel>() : null;
        }
        return clockLabel?.Text;
    }

    string Summary(int days)
    {
        long first = memoryAfterDay[0], last = memoryAfterDay[^1];
        double change = 100.0 * (last - first) / first;
        return string.Create(CultureInfo.InvariantCulture,
            $"days: {days}, {daysEndedByMenu} back at the main menu, {days - daysEndedByMenu} stopped at the cap, "
            + $"{driver.World.ErrorCount} errors, managed memory after day 1 {MonkeyReport.Megabytes(first)}, "
            + $"after day {days} {MonkeyReport.Megabytes(last)} ({change:+0.0;-0.0;0.0} %, {(Math.Abs(change) <= MemoryTolerance ? "within" : "BEYOND")} {MemoryTolerance} %)");
    }
}
