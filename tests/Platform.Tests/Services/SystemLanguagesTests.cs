/*
 * Checks how the language is picked from the locale variables and how a host can set it outright.
 * LANGUAGE comes before LC_ALL, then LC_MESSAGES, then LANG. Empty, C and POSIX values are passed
 * over, and English is the result when nothing is left.
 */
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;

namespace SchoolDay.Platform.Tests.Services;

public class SystemLanguagesTests
{
    /// <summary>
    /// The columns are LANGUAGE, LC_ALL, LC_MESSAGES and LANG. In a LANGUAGE list the first entry
    /// counts, so pt_PT:en_GB:en gives Portuguese. A locale that matches no known language still
    /// decides: xx_YY in LC_ALL gives Unknown although LANG holds en_US.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData(null, null, null, "en_US", SystemLanguage.English)]
    [InlineData(null, null, null, "zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, null, "zh_CN.GB18030", SystemLanguage.ChineseSimplified)]
    [InlineData(null, null, null, "zh", SystemLanguage.Chinese)]
    [InlineData(null, null, null, "de_DE@euro", SystemLanguage.German)]
    [InlineData(null, null, null, "nb_NO", SystemLanguage.Norwegian)]
    [InlineData(null, null, null, "sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData(null, null, null, "eo", SystemLanguage.Unknown)]
    [InlineData(null, null, null, null, SystemLanguage.English)]
    [InlineData(null, null, null, "C", SystemLanguage.English)]
    [InlineData("", "POSIX", "C.UTF-8", "es_ES.UTF-8", SystemLanguage.Spanish)]
    [InlineData("pt_PT:en_GB:en", "fr_FR", "de_DE", "it_IT", SystemLanguage.Portuguese)]
    [InlineData(null, "fr_FR.UTF-8", "de_DE", "it_IT", SystemLanguage.French)]
    [InlineData(null, null, "ja_JP.UTF-8", "it_IT", SystemLanguage.Japanese)]
    [InlineData(null, "xx_YY", null, "en_US", SystemLanguage.Unknown)]
    public void The_first_real_locale_decides(string? language, string? all, string? messages, string? lang, SystemLanguage expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang,
        };

        Assert.Equal(expected, SystemLanguages.FromEnvironment(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_platform_language_given_by_the_host_wins()
    {
        // The host passes a plain number, which must equal the enum's value for Portuguese.
        var world = new World(new WorldOptions { Platform = new PlatformInfo { SystemLanguage = 28 } });

        Assert.Equal((int)SystemLanguage.Portuguese, world.App.SystemLanguage);
    }
}
