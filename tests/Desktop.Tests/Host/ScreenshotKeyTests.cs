/*
 * Checks the screenshot key from the real key press down to the choice of file name. One test
 * drives a windowed game through a shell on a virtual display; the others call ScreenshotFolder
 * directly, with environment and system folders supplied as functions, so the rules for each
 * system can be tested on one machine. The temporary folder serves as working, pictures and
 * configuration folder in turn.
 */
using System.Runtime.InteropServices;
using SchoolDay.Desktop.Host;
using SchoolDay.Platform.Services;
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Host;

/// <summary>F12 in a real window: one picture, in the user's pictures folder, and a line saying where.</summary>
public sealed class ScreenshotKeyTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [VirtualScreenFact]
    public void F12_writes_exactly_one_picture_into_the_pictures_folder_and_says_where()
    {
        // A real key press through the X server, so the window library sees it as well as the game.
        string game = $"dotnet '{Schoolday.Dll}' --windowed --seconds 5";
        // The pause lets the game open its window before the press, and 3.15 s in all stays within
        // its 5 s run. Holding the key for 0.15 s spans several frames, so it is not released
        // between two readings of the keyboard.
        string press = "sleep 3; xdotool mousemove 400 300 keydown F12; sleep 0.15; xdotool keyup F12";
        // The game runs in the background while the keys are sent; wait keeps the shell until the
        // game has ended, so its messages and files are complete when checked.
        var run = Schoolday.ShellUnderXvfb(folder.Path, $"export XDG_PICTURES_DIR='{folder.File("pictures")}'; {game} & {press}; wait");

        Assert.True(run.ExitCode == 0, run.ToString());
        string[] pictures = Directory.GetFiles(folder.File("pictures/SchoolDay"));
        Assert.Single(pictures);
        Assert.Contains($"Screenshot saved to {pictures[0]}", run.Errors);
        // raylib has an F12 screenshot of its own that writes a PNG into the working folder. Such
        // a second picture would appear here.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.png", SearchOption.TopDirectoryOnly));
        Assert.Equal(pictures, Directory.GetFiles(folder.Path, "*.png", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("/pics", null, "/pics")]
    [InlineData("relative/pics", null, "/home/u/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/u/Bilder")]
    [InlineData(null, null, "/home/u/Pictures")]
    public void The_pictures_folder_follows_the_XDG_rules(string? variable, string? userDirs, string expected)
    {
        string config = folder.File("config");
        Directory.CreateDirectory(config);
        if (userDirs is not null) File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), $"# written by xdg-user-dirs\n{userDirs}\n");
        // Pointing XDG_CONFIG_HOME at the temporary folder keeps the user-dirs.dirs of the machine
        // running the test out of the result.
        var variables = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = variable, ["XDG_CONFIG_HOME"] = config };
        Assert.Equal(expected, ScreenshotFolder.UnixPictures(name => variables.GetValueOrDefault(name), "/home/u"));
    }

    // Windows has a Pictures known folder of its own, macOS keeps them in ~/Pictures; the XDG variables are Linux's.
    [Theory]
    [InlineData("WINDOWS", @"D:\Bilder")]
    [InlineData("OSX", "/Users/u/Pictures")]
    [InlineData("LINUX", "/xdg-pictures")]
    public void Each_system_has_its_own_pictures_folder(string system, string pictures)
    {
        // The XDG variable is set for all three systems, so the Windows and macOS rows also show
        // that it is ignored there.
        var folders = new UserFolders(OSPlatform.Create(system), name => name == "XDG_PICTURES_DIR" ? "/xdg-pictures" : null,
            folder => folder switch
            {
                Environment.SpecialFolder.MyPictures => @"D:\Bilder",
                Environment.SpecialFolder.UserProfile => "/Users/u",
                _ => "",
            });

        Assert.Equal(Path.Combine(pictures, "SchoolDay"), ScreenshotFolder.For(folders));
    }

    [Fact]
    public void A_second_picture_in_the_same_second_gets_a_new_name()
    {
        var now = new DateTime(2024, 5, 6, 7, 8, 9);
        string first = ScreenshotFolder.NewFile(folder.Path, now);
        // An empty file is enough to occupy the first name; with the same time given again, the
        // next name has to end in -2.
        File.WriteAllText(first, "");
        Assert.EndsWith("schoolday-2024-05-06_07-08-09.png", first);
        Assert.EndsWith("schoolday-2024-05-06_07-08-09-2.png", ScreenshotFolder.NewFile(folder.Path, now));
    }
}
