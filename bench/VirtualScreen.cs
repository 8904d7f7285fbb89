using SchoolDay.Desktop.Tests.Rendering;

namespace SchoolDay.Bench;

/// <summary>
/// The screen the drawing figures open their window on: the one DISPLAY names, as under xvfb-run, or else a
/// virtual screen of their own for as long as they run.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    readonly VirtualDisplay? own;

    VirtualScreen(VirtualDisplay? own) => this.own = own;

    static bool DisplaySet => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool Available => DisplaySet || OnPath("Xvfb");

    public static VirtualScreen Open() => new(DisplaySet ? null : new VirtualDisplay());

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));

    public void Dispose() => own?.Dispose();
}
