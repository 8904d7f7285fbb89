using SchoolDay.Platform.Services;

namespace SchoolDay.Platform.Tests.Services;

public class PreferenceLocationTests
{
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
        Func<string> noHome = () => throw new InvalidOperationException("no home");

        Assert.Equal("/xdg/schoolday/preferences.json", PreferenceLocation.ForUnix(name => name == "XDG_CONFIG_HOME" ? "/xdg" : null, noHome));
        Assert.Throws<InvalidOperationException>(() => PreferenceLocation.ForUnix(_ => null, noHome));
    }
}
