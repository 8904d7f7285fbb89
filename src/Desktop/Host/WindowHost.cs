using Raylib_cs;
using SchoolDay.Desktop.Audio;
using SchoolDay.Desktop.Cli;
using SchoolDay.Desktop.Input;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Desktop.Interface;
using SchoolDay.Desktop.Native;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Timing;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// The game in a window, run by the <see cref="HostLoop"/> on the real clock. Each frame: the devices are read
/// into the coming frame's input (a script's lines and holds go on top), the world steps by the real frame
/// time (at most <see cref="FrameClock.LongestRealFrame"/>), and the <see cref="FrameComposer"/> draws the 3D
/// view and then the interface at the applied resolution into the window.
/// </summary>
public sealed partial class WindowHost : IFrameHost, IDisposable
{
    const double DefaultScreenshotSeconds = 2.0;
    const string Title = "SchoolDay";

    readonly CommandLine line;
    readonly GameSession session;
    readonly TextWriter messages;
    readonly WindowDisplay display;
    readonly SettingsFollower settings;
    readonly FrameClock clock = FrameClock.Real(Raylib.GetFrameTime);
    readonly DeviceInput devices;
    readonly SceneRenderer sceneRenderer;
    readonly InterfacePainter painter;
    readonly FrameComposer composer;
    readonly SoundPlayer sound;
    readonly WorldDriver driver;
    readonly WindowRecords records;
    readonly List<string> scriptScreenshots = [];
    string? lastFullScreen;
    readonly string screenshotFolder = ScreenshotFolder.Default();
    bool screenshotFailed;

    WindowHost(CommandLine line, GameSession session, ScriptTimeline? script, TextWriter messages)
    {
        this.line = line;
        this.session = session;
        this.messages = messages;
        settings = new SettingsFollower(World.Prefs, World.Log);
        display = new WindowDisplay(line.Windowed ? WindowDisplay.Windowed : settings.Current.WindowMode);
        devices = new DeviceInput(settings, line.Mobile);
        NativeLog.SendTo(messages);
        NativeFileSaves.OnlyOurs();
        // The first scene is built on another thread while the window, the renderer and the fonts open, which take
        // about as long. Until it is done nothing here touches the world but its display settings, which a scene's
        // hooks only change from its first frame on, and the window follows them every frame anyway.
        var opening = Task.Run(session.OpenFirstScene);
        ApplySettings();
        display.Open(World.Display, Title, settings.Current.MonitorMode);
        GameIcon.ShowOnWindow();
        Raylib.SetExitKey(KeyboardKey.Null);
        sceneRenderer = new SceneRenderer { Shadows = line.Shadows switch { true => ShadowMode.On, false => ShadowMode.Off, null => ShadowMode.Scene } };
        var fonts = UiFonts.Load();
        painter = new InterfacePainter(fonts);
        composer = new FrameComposer(sceneRenderer, painter, World.Display.Width, World.Display.Height);
        sound = SoundPlayer.Open(messages);
        Join(opening);
        World.Log.Write(display.Describe());
        if (!fonts.IsTrueType) World.Log.Write($"{UiFonts.DejaVuSans} is missing from the build; text uses the built-in font");
        driver = new WorldDriver(World);
        if (script is not null) driver.Play(script);
        driver.ScreenshotRequested += scriptScreenshots.Add;
        records = WindowRecords.Open(line, session, driver);
        ApplySettings();
    }

    // A first scene that cannot be opened ends the run before its first frame, with the window closed again.
    void Join(Task opening)
    {
        try
        {
            opening.GetAwaiter().GetResult();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    World World => session.World;

    public static int Run(CommandLine line, TextWriter messages)
    {
        var script = line.ScriptFile is { } file ? ScriptFile.Read(file) : null;
        var session = GameSession.Create(line, messages);
        LogEcho.Attach(session.World.Log, messages);
        using var host = new WindowHost(line, session, script, messages);
        try
        {
            return host.Loop();
        }
        catch (ScriptException error)
        {
            messages.WriteLine(error.Message);
            return ExitCode.BadInput;
        }
    }

    int Loop()
    {
        new HostLoop(driver, clock, Length()).Run(this);
        records.Finish();
        int last = line.ScreenshotFile is { } file ? SaveScreenshot(file) : ExitCode.Success;
        return screenshotFailed ? ExitCode.Problems : last;
    }

    // A screenshot run without a length is over after two seconds; any other run lasts until it is closed.
    RunLength Length() =>
        new(line.Frames, line.Seconds ?? (line.Frames is null && line.ScreenshotFile is not null ? DefaultScreenshotSeconds : null));

    public void ReadInput(InputSnapshot next, float delta) => devices.Read(World.Input, composer.Fit(), CloseAdvertOnClick(), delta);

    public void AfterFrame(float realDelta)
    {
        FollowSettings();
        display.Follow(World.Display, clock.FrameCap);
        sound.Update(World);
        composer.Draw(World, realDelta);
        SaveScriptScreenshots();
        records.AfterFrame();
        HandleHostKeys();
        if (World.Time.Frame == 1) FirstFrameShown();
    }

    public bool IsDone => Raylib.WindowShouldClose() || session.Host.QuitRequested;

    void FirstFrameShown()
    {
        if (!line.ReportStartup) return;
        var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        messages.WriteLine($"startup: first frame drawn {sinceStart.TotalMilliseconds:0} ms after the process started");
    }

    public void Dispose()
    {
        records?.Dispose();
        World.Shutdown();
        sound.Dispose();
        composer.Dispose();
        painter.Dispose();
        sceneRenderer.Dispose();
        Raylib.CloseWindow();
    }
}
