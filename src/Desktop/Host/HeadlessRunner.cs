using SchoolDay.Desktop.Cli;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// <c>--headless</c>: no window and no sound device. Frames are stepped at the fixed <c>--dt</c>; the script's
/// lines due at a frame are applied in file order just before it. The run ends after <c>--seconds</c> or
/// <c>--frames</c>, at the script's <c>quit</c>, or when the game quits.
/// </summary>
public sealed class HeadlessRunner
{
    // Without a stated length a run lasts this long, or this long after the script's last line.
    const double DefaultSeconds = 10.0;

    readonly CommandLine line;
    readonly TextWriter messages;
    readonly List<ScriptCommand> due = [];

    HeadlessRunner(CommandLine line, TextWriter messages)
    {
        this.line = line;
        this.messages = messages;
    }

    public static int Run(CommandLine line, TextWriter messages) => new HeadlessRunner(line, messages).Run();

    int Run()
    {
        var script = line.ScriptFile is { } file ? ScriptFile.Read(file) : null;
        var session = GameSession.Start(line, messages);
        var world = session.World;
        LogEcho.Attach(world.Log, messages);
        var driver = new WorldDriver(world, line.Delta);
        driver.ScreenshotRequested += path => messages.WriteLine($"screenshot {path}: a headless run has no window to take it from");
        using var trace = line.TraceFile is { } tracePath ? TraceRecorder.Open(tracePath, world, line.TraceEvery ?? TraceRecorder.DefaultEvery) : null;
        try
        {
            Play(session, driver, script, trace);
        }
        catch (ScriptException error)
        {
            messages.WriteLine(error.Message);
            return ExitCode.BadInput;
        }
        finally
        {
            trace?.Finish(world, driver.RunTime);
            world.Shutdown();
        }
        return line.Strict && world.ErrorCount > 0 ? ExitCode.ComponentErrors : ExitCode.Success;
    }

    void Play(GameSession session, WorldDriver driver, ScriptTimeline? script, TraceRecorder? trace)
    {
        double? seconds = line.Seconds ?? (line.Frames is null ? DefaultLength(script) : null);
        while (!IsOver(driver, seconds))
        {
            if (script is not null) ApplyDue(script, driver);
            if (driver.QuitRequested) return;
            driver.Step();
            if (driver.Frames == 1) session.RequireFirstScene();
            trace?.AfterFrame(session.World, driver.RunTime);
            if (session.Host.QuitRequested) return;
        }
    }

    // With both a length in seconds and in frames, whichever comes first ends the run.
    bool IsOver(WorldDriver driver, double? seconds) =>
        (line.Frames is { } frames && driver.Frames >= frames)
        || (seconds is { } limit && driver.RunTime >= limit - line.Delta * 0.5);

    static double DefaultLength(ScriptTimeline? script) =>
        script is { Commands.Count: > 0 } ? script.Commands[^1].Time + DefaultSeconds : DefaultSeconds;

    void ApplyDue(ScriptTimeline script, WorldDriver driver)
    {
        due.Clear();
        script.TakeDue(driver.RunTime, due);
        foreach (var command in due)
            driver.Apply(command);
    }
}
