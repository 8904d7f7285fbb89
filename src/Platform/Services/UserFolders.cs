using System.Runtime.InteropServices;

namespace SchoolDay.Platform.Services;

/// <summary>
/// What the user's folders are worked out from: the system the game runs on, its environment variables and its
/// known folders. The game's own is <see cref="Current"/>; tests hand in another system's to check its rules.
/// </summary>
public sealed record UserFolders(OSPlatform System, Func<string, string?> Variable, Func<Environment.SpecialFolder, string> KnownFolder)
{
    public static UserFolders Current { get; } = new(CurrentSystem(), Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    public bool IsWindows => System == OSPlatform.Windows;
    public bool IsMacOS => System == OSPlatform.OSX;

    /// <summary>A known folder; the system gives "" for one that does not exist, and then null comes back.</summary>
    public string? Known(Environment.SpecialFolder folder) => KnownFolder(folder) is { Length: > 0 } path ? path : null;

    static OSPlatform CurrentSystem() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
