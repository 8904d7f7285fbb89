using System.Reflection;

namespace SchoolDay.Desktop.Cli;

/// <summary>The version of this build, as the project file gives it.</summary>
public static class BuildVersion
{
    public static string Text { get; } =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";
}
