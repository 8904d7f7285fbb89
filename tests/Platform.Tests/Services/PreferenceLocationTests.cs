/*
 * Checks where the preferences file is placed on each system, without touching the real
 * environment or disk. The environment, the home folder and the system's special folders are
 * passed in as functions, so one machine can test the rules of all three systems. ForUnix is
 * tested by itself, and For through a made-up set of user folders.
 */
using System.Runtime.InteropServices;
using SchoolDay.Platform.Services;
using static System.Environment;

namespace SchoolDay.Platform.Tests.Services;

public class PreferenceLocationTests
{
    /// <summary>
    /// Only an absolute XDG_CONFIG_HOME is used; when it is unset or relative, the path falls back
    /// to .config in the home folder.
    /// </summary>
    [Theory]
    [InlineData("/xdg/config", "/xdg/config/schoolday/preferences.json")]
    [InlineData(null, "/home/sakura/.config/schoolday/preferences.json")]
    [InlineData("", "/home/sakura/.config/schoolday/preferences.json")]
    [InlineData("relative/config", "/home/sakura/.config/schoolday/preferences.json")]
    public void Unix_systems_follow_the_base_directory_rules(string? configHome, string expected)
    {
        Func<string, string?> environment = name => name == "XDG_CONFIG_HOME" ? configHome : null;

        Assert.Equal(expected, PreferenceLocation.ForUnix(environment, () => "/home/sakura"));
    }

    [Fact]
    public void A_good_XDG_CONFIG_HOME_needs_no_home_folder()
    {
        // Throws when called, which shows that the home folder is looked up only when the variable
        // is no help, and that its failure reaches the caller.
        Func<string> noHome = () => throw new InvalidOperationException("no home");

        Assert.Equal("/xdg/schoolday/preferences.json", PreferenceLocation.ForUnix(name => name == "XDG_CONFIG_HOME" ? "/xdg" : null, noHome));
        Assert.Throws<InvalidOperationException>(() => PreferenceLocation.ForUnix(_ => null, noHome));
    }

    // Each system's own place, whatever its environment says: XDG_CONFIG_HOME is a Unix rule only.
    [Theory]
    [InlineData("Windows", @"C:\Users\sakura\AppData\Roaming", "SchoolDay")]
    [InlineData("OSX", "/Users/sakura/Library/Application Support", "SchoolDay")]
    [InlineData("Linux", "/xdg", "schoolday")]
    public void Each_system_keeps_them_in_its_own_settings_folder(string system, string root, string app)
    {
        var folders = new UserFolders(OSPlatform.Create(system.ToUpperInvariant()), name => name == "XDG_CONFIG_HOME" ? "/xdg" : null,
            folder => folder switch
            {
                SpecialFolder.ApplicationData => @"C:\Users\sakura\AppData\Roaming",
                SpecialFolder.UserProfile => system == "OSX" ? "/Users/sakura" : "/home/sakura",
                _ => "",
            });

        // The expected path is joined with the running machine's separator, so the Windows row
        // also passes elsewhere.
        Assert.Equal(Path.Combine(root, app, "preferences.json"), PreferenceLocation.For(folders));
    }

    [Theory]
    [InlineData("WINDOWS")]
    [InlineData("OSX")]
    public void A_system_without_the_folder_refuses_rather_than_making_one_up(string system)
    {
        // No variable and no folder is on offer, so For must throw instead of returning a path.
        var folders = new UserFolders(OSPlatform.Create(system), _ => null, _ => "");

        Assert.Throws<InvalidOperationException>(() => PreferenceLocation.For(folders));
    }
}
