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
/// by the real frame time (at most a tenth of a second), the 3D view and then the interface are drawn into
/// the picture at the applied resolution, and the picture is scaled into the window with black bars.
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
    readonly GameTarget target = new();
    readonly SceneRenderer sceneRenderer;
    readonly InterfacePainter painter;
    readonly SoundPlayer sound;
    readonly FrameTimeOverlay overlay = new();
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
        sound = SoundPlayer.Open();
        target.EnsureSize(World.Display.Width, World.Display.Height);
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
            if (frames == 1) session.RequireFirstScene();
            if ((line.Frames is { } limit && frames >= limit) || (seconds is { } s && runTime >= s)) break;
        }
        return line.ScreenshotFile is { } file ? SaveScreenshot(file) : ExitCode.Success;
    }

    void RunFrame()
    {
        float real = Raylib.GetFrameTime();
        float delta = MathF.Min(real, MaxDelta);
        var letterbox = Letterbox.Fit(target.Width, target.Height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        bool advertUp = CloseAdvertOnClick();
        devices.Read(World.Input, letterbox, advertUp, delta);
        script?.BeforeFrame(World.Input.Next);
        World.Step(delta);
        script?.AfterFrame(delta);
        (runTime, frames) = (runTime + delta, frames + 1);
        display.Follow(World.Display);
        sound.Update(World.Audio);
        Compose();
        script?.SaveScreenshots(SaveScreenshot);
        HandleHostKeys();
        Present(real);
    }

    public void Dispose()
    {
        World.Shutdown();
        sound.Dispose();
        painter.Dispose();
        sceneRenderer.Dispose();
        target.Dispose();
        Raylib.CloseWindow();
    }
}
