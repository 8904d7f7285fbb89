namespace SchoolDay.Platform.Services;

/// <summary>Where the preferences file lives when the host is not given one: the user's configuration folder.</summary>
public static class PreferenceLocation
{
    public const string FileName = "preferences.json";

    /// <summary>
    /// $XDG_CONFIG_HOME/schoolday (or ~/.config/schoolday) on Linux and other Unix systems,
    /// %APPDATA%\SchoolDay on Windows, ~/Library/Application Support/SchoolDay on macOS.
    /// </summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
        {
            string appData = RequireFolder(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
            return Path.Combine(appData, "SchoolDay", FileName);
        }
        string home = RequireFolder(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "SchoolDay", FileName);
        return ForUnix(Environment.GetEnvironmentVariable, home);
    }

    /// <summary>The XDG rule: a relative or empty XDG_CONFIG_HOME is ignored, as the base-directory rules ask.</summary>
    internal static string ForUnix(Func<string, string?> getVariable, string home)
    {
        string? configHome = getVariable("XDG_CONFIG_HOME");
        string root = !string.IsNullOrEmpty(configHome) && Path.IsPathFullyQualified(configHome)
            ? configHome
            : Path.Combine(home, ".config");
        return Path.Combine(root, "schoolday", FileName);
    }

    static string RequireFolder(string folder) => folder.Length > 0
        ? folder
        : throw new InvalidOperationException("This user has no home or settings folder; give the preferences file with --prefs FILE.");
}
