namespace SchoolDay.Desktop.Tests.Support;

/// <summary>A test that needs a virtual screen; skipped, saying why, only on a machine without xvfb-run.</summary>
public sealed class VirtualScreenFactAttribute : FactAttribute
{
    public VirtualScreenFactAttribute()
    {
        if (!IsInstalled) Skip = "xvfb-run is not installed (apt-get install xvfb xauth); CI installs it";
    }

    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, "xvfb-run")));
}
