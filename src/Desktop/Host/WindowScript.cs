using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// An input script played in the window: its lines act at their time of real run time, on top of what the
/// devices read, and its "screenshot" lines save the frame once it is drawn.
/// </summary>
internal sealed class WindowScript
{
    readonly ScriptTimeline timeline;
    readonly WorldDriver driver;
    readonly List<ScriptCommand> due = [];
    readonly List<string> screenshots = [];

    public WindowScript(ScriptTimeline timeline, World world)
    {
        this.timeline = timeline;
        driver = new WorldDriver(world);
        driver.ScreenshotRequested += screenshots.Add;
    }

    public bool QuitRequested => driver.QuitRequested;

    /// <summary>Applies the lines now due and adds the script's held inputs to the coming frame.</summary>
    public void BeforeFrame(InputSnapshot next)
    {
        due.Clear();
        timeline.TakeDue(driver.RunTime, due);
        foreach (var command in due) driver.Apply(command);
        driver.AddInputsTo(next);
    }

    public void AfterFrame(double delta) => driver.EndFrame(delta);

    /// <summary>Saves the screenshots asked for by this frame's lines, now that the frame is drawn.</summary>
    public void SaveScreenshots(Func<string, int> save)
    {
        foreach (string file in screenshots) save(file);
        screenshots.Clear();
    }
}
