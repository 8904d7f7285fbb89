using Raylib_cs;
using SchoolDay.Desktop.Audio;
using SchoolDay.Desktop.Cli;
using SchoolDay.Desktop.Input;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Desktop.Interface;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// The game in a window. Each frame: the devices are read into the coming frame's input, the world steps
/// by the real frame time (at most a tenth of a second), and the <see cref="FrameComposer"/> draws the 3D
/// view and then the interface at the applied resolution into the window.
/// </summary>
public sealed partial class WindowHost : IDisposable
{
    const float MaxDelta = 0.1f;
    const double DefaultScreenshotSeconds = 2.0;
    const string Title = "SchoolDay";

    readonly CommandLine line;
    readonly GameSession session;
    readonly TextWriter messages;
    readonly WindowDisplay display;
    readonly DeviceInput devices;
    readonly SceneRenderer sceneRenderer;
    readonly InterfacePainter painter;
    readonly FrameComposer composer;
    readonly SoundPlayer sound;
    readonly WindowScript? script;
    double runTime;
    long frames;

    WindowHost(CommandLine line, GameSession session, TextWriter messages)
    {
        this.line = line;
        this.session = session;
        this.messages = messages;
        display = new WindowDisplay(line.Windowed);
        devices = new DeviceInput(Bindings.Read(World.Prefs, World.Log), line.Mobile);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        display.Open(World.Display, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        sceneRenderer = new SceneRenderer();
        var fonts = UiFonts.Load();
        if (!fonts.IsTrueType) World.Log.Write($"{UiFonts.DejaVuSans} is missing (package fonts-dejavu-core); text uses the built-in font");
        painter = new InterfacePainter(fonts);
        composer = new FrameComposer(sceneRenderer, painter, World.Display.Width, World.Display.Height);
        sound = SoundPlayer.Open(messages);
        if (line.ScriptFile is { } file) script = new WindowScript(ScriptFile.Read(file), World);
    }

    World World => session.World;

    public static int Run(CommandLine line, TextWriter messages)
    {
        var session = GameSession.Start(line, messages);
        LogEcho.Attach(session.World.Log, messages);
        using var host = new WindowHost(line, session, messages);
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
        double? seconds = line.Seconds ?? (line.Frames is null && line.ScreenshotFile is not null ? DefaultScreenshotSeconds : null);
        while (!Raylib.WindowShouldClose() && !session.Host.QuitRequested && script is not { QuitRequested: true })
        {
            RunFrame();
            if (frames == 1) FirstFrameShown();
            if ((line.Frames is { } limit && frames >= limit) || (seconds is { } s && runTime >= s)) break;
        }
        return line.ScreenshotFile is { } file ? SaveScreenshot(file) : ExitCode.Success;
    }

    void RunFrame()
    {
        float real = Raylib.GetFrameTime();
        float delta = MathF.Min(real, MaxDelta);
        bool advertUp = CloseAdvertOnClick();
        devices.Read(World.Input, composer.Fit(), advertUp, delta);
        script?.BeforeFrame(World.Input.Next);
        World.Step(delta);
        script?.AfterFrame(delta);
        (runTime, frames) = (runTime + delta, frames + 1);
        display.Follow(World.Display);
        sound.Update(World);
        composer.Draw(World, real);
        script?.SaveScreenshots(SaveScreenshot);
        HandleHostKeys();
    }

    void FirstFrameShown()
    {
        if (!line.ReportStartup) return;
        var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        messages.WriteLine($"startup: first frame drawn {sinceStart.TotalMilliseconds:0} ms after the process started");
    }

    public void Dispose()
    {
        World.Shutdown();
        sound.Dispose();
        composer.Dispose();
        painter.Dispose();
        sceneRenderer.Dispose();
        Raylib.CloseWindow();
    }
}
