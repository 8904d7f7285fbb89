using System.Diagnostics;
using SchoolDay.Desktop.Audio;
using SchoolDay.Desktop.Cli;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Timing;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// <c>--headless</c>: no window and no sound device. The <see cref="HostLoop"/> steps frames at the fixed
/// <c>--dt</c>; the script's lines due at a frame are applied in file order just before it. The run ends after
/// <c>--seconds</c> or <c>--frames</c>, at the script's <c>quit</c>, or when the game quits.
/// </summary>
public sealed class HeadlessRunner
{
    // Without a stated length a run lasts this long, or this long after the script's last line.
    const double DefaultSeconds = 10.0;

    // The longest a monkey's school day may last when --seconds does not say.
    const double DefaultDaySeconds = 3600.0;

    readonly CommandLine line;
    readonly TextWriter messages;

    HeadlessRunner(CommandLine line, TextWriter messages)
    {
        this.line = line;
        this.messages = messages;
    }

    public static int Run(CommandLine line, TextWriter messages) => new HeadlessRunner(line, messages).Run();

    int Run()
    {
        var script = line.ScriptFile is { } file ? ScriptFile.Read(file) : null;
        var session = GameSession.Start(line.Days is null ? line with { Seed = line.Seed ?? script?.Seed } : line with { Scene = SceneNames.School }, messages);
        var world = session.World;
        LogEcho.Attach(world.Log, messages);
        var driver = new WorldDriver(world, line.Delta);
        driver.ScreenshotRequested += path => messages.WriteLine($"screenshot {path}: a headless run has no window to take it from");
        using var trace = line.TraceFile is { } tracePath ? TraceRecorder.Open(tracePath, world, line.TraceEvery ?? TraceRecorder.DefaultEvery) : null;
        using var mix = OpenMix();
        try
        {
            if (line.Days is { } days) PlayDays(driver, trace, mix, days);
            else Play(session, driver, script, trace, mix);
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

    OfflineMix? OpenMix()
    {
        if (line.AudioOut is not { } path)
        {
            messages.WriteLine("Sound: no sound device in a headless run");
            return null;
        }
        messages.WriteLine($"Sound: no sound device in a headless run; the mix goes to {Path.GetFullPath(path)}");
        try
        {
            return OfflineMix.Create(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw StartupException.BadArgument($"--audio-out: cannot write {path}: {error.Message}");
        }
    }

    void Play(GameSession session, WorldDriver driver, ScriptTimeline? script, TraceRecorder? trace, OfflineMix? mix)
    {
        if (script is not null) driver.Play(script);
        var monkey = line.Monkey ? new Monkey(driver, Seed) : null;
        var frames = new HeadlessFrames(driver, session.Host, monkey, trace, mix, line.ReportStartup ? () => ReportStartup(session) : null);
        new HostLoop(driver, Clock(script), Length(script)).Run(frames);
        if (frames.Report is { } report) messages.WriteLine(report.Describe(Seed, driver, monkey!.Clicks, session.Host.QuitRequests));
    }

    void ReportStartup(GameSession session)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        messages.WriteLine($"startup: first frame stepped {sinceStart.TotalMilliseconds:0} ms after the process started; " +
            $"the first scene was read, built and stepped in {session.SinceOpened.TotalMilliseconds:0.0} ms");
    }

    void PlayDays(WorldDriver driver, TraceRecorder? trace, OfflineMix? mix, int days) =>
        new MonkeyDays(driver, messages).Play(Seed, days, line.Seconds ?? DefaultDaySeconds, () =>
        {
            trace?.AfterFrame(driver.World, driver.RunTime);
            mix?.AfterFrame(driver.World, driver.RunTime);
        });

    // The seed of a headless run, which starts from 1 unless told otherwise.
    ulong Seed => line.Seed ?? 1UL;

    // A recorded run is played again frame by frame as it was stepped, then at --dt.
    FrameClock Clock(ScriptTimeline? script) =>
        script is { Deltas.Count: > 0 } ? FrameClock.Recorded(script.Deltas, line.Delta) : FrameClock.Fixed(line.Delta);

    // With both a length in seconds and in frames, whichever comes first ends the run; a recorded run lasts its frames.
    RunLength Length(ScriptTimeline? script) =>
        line.Frames is null && line.Seconds is null && script is { Deltas.Count: > 0 } recorded
            ? new(recorded.Deltas.Count)
            : new(line.Frames, line.Seconds ?? (line.Frames is null ? DefaultLength(script) : null));

    static double DefaultLength(ScriptTimeline? script) =>
        script is { Commands.Count: > 0 } ? script.Commands[^1].Time + DefaultSeconds : DefaultSeconds;
}
