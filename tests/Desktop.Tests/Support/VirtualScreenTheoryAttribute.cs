namespace SchoolDay.Desktop.Tests.Support;

/// <summary>A table of cases that needs a virtual screen; skipped like <see cref="VirtualScreenFactAttribute"/>.</summary>
public sealed class VirtualScreenTheoryAttribute : TheoryAttribute
{
    public VirtualScreenTheoryAttribute()
    {
        if (!VirtualScreenFactAttribute.IsInstalled) Skip = "xvfb-run is not installed (apt-get install xvfb xauth); CI installs it";
    }
}
