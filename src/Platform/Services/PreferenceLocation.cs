namespace SchoolDay.Platform.Services;

/// <summary>Where the preferences file lives when the host is not given one: the user's configuration folder.</summary>
public static class PreferenceLocation
{
    public const string FileName = "preferences.json";

    public static string Default() => For(UserFolders.Current);

    /// <summary>
    /// $XDG_CONFIG_HOME/schoolday (or ~/.config/schoolday) on Linux and other Unix systems,
    /// %APPDATA%\SchoolDay on Windows, ~/Library/Application Support/SchoolDay on macOS.
    /// </summary>
    public static string For(UserFolders folders)
    {
        if (folders.IsWindows)
            return Path.Combine(Existing(folders, Environment.SpecialFolder.ApplicationData), "SchoolDay", FileName);
        if (folders.IsMacOS)
            return Path.Combine(Existing(folders, Environment.SpecialFolder.UserProfile), "Library", "Application Support", "SchoolDay", FileName);
        return ForUnix(folders.Variable, () => Existing(folders, Environment.SpecialFolder.UserProfile));
    }

    /// <summary>The XDG rule: a relative or empty XDG_CONFIG_HOME is ignored, as the base-directory rules ask.
    /// The home folder is asked for only when XDG_CONFIG_HOME does not do.</summary>
    internal static string ForUnix(Func<string, string?> getVariable, Func<string> home)
    {
        string? configHome = getVariable("XDG_CONFIG_HOME");
        string root = !string.IsNullOrEmpty(configHome) && Path.IsPathFullyQualified(configHome)
            ? configHome
            : Path.Combine(home(), ".config");
        return Path.Combine(root, "schoolday", FileName);
    }

    // Settings are never written into a home made up for them.
    static string Existing(UserFolders folders, Environment.SpecialFolder folder) =>
        folders.Known(folder) ?? throw new InvalidOperationException("This user has no home or settings folder; give the preferences file with --prefs FILE.");
}
