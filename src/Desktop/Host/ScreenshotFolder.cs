using SchoolDay.Platform.Services;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// Where F12 puts its pictures: a SchoolDay folder in the user's pictures folder. On Linux and other Unix
/// systems that is $XDG_PICTURES_DIR, else the PICTURES entry of ~/.config/user-dirs.dirs, else ~/Pictures;
/// on Windows the Pictures known folder; on macOS ~/Pictures.
/// </summary>
public static class ScreenshotFolder
{
    const string AppFolder = "SchoolDay";

    public static string Default() => For(UserFolders.Current);

    public static string For(UserFolders folders)
    {
        string home = folders.Known(Environment.SpecialFolder.UserProfile) ?? Path.GetTempPath();
        string pictures = folders.IsWindows ? folders.Known(Environment.SpecialFolder.MyPictures) ?? Path.Combine(home, "Pictures")
            : folders.IsMacOS ? Path.Combine(home, "Pictures")
            : UnixPictures(folders.Variable, home);
        return Path.Combine(pictures, AppFolder);
    }

    /// <summary>The picture's file: the moment it was taken, so pictures of earlier runs are never overwritten.</summary>
    public static string NewFile(string folder, DateTime now)
    {
        string stem = Path.Combine(folder, $"schoolday-{now:yyyy-MM-dd_HH-mm-ss}");
        string path = stem + ".png";
        for (int copy = 2; File.Exists(path); copy++) path = $"{stem}-{copy}.png";
        return path;
    }

    internal static string UnixPictures(Func<string, string?> getVariable, string home)
    {
        if (Absolute(getVariable("XDG_PICTURES_DIR")) is { } fromEnvironment) return fromEnvironment;
        string configHome = Absolute(getVariable("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        return UserDirsEntry(Path.Combine(configHome, "user-dirs.dirs"), home) ?? Path.Combine(home, "Pictures");
    }

    // The file xdg-user-dirs writes: lines such as XDG_PICTURES_DIR="$HOME/Pictures".
    static string? UserDirsEntry(string file, string home)
    {
        if (!File.Exists(file)) return null;
        foreach (string line in File.ReadLines(file))
        {
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            string value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"').Replace("$HOME", home, StringComparison.Ordinal);
            return Absolute(value);
        }
        return null;
    }

    static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path) ? path : null;
}
