/*
 * Plants an address in a copy of the menu scene, clicks the social button in an in-process world,
 * and looks at what reached the host. An accepted address must appear in the host's
 * OpenedAddresses, while a refused one must leave that list empty and a line in the world's log.
 */
using SchoolDay.Desktop.Host;
using SchoolDay.Desktop.Tests.Support;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;

namespace SchoolDay.Desktop.Tests.Reliability;

/// <summary>The main menu's social buttons open only web addresses, whatever the scene data holds.</summary>
[Collection(InProcessGame.Name)]
public sealed class AddressSafetyTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Only the scheme decides: shell characters in the query do not stop an https address, while a
    /// bare host name without a scheme is refused.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/schoolday", false)]
    [InlineData("mailto:maker@example.org", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.org/schoolday", false)]
    [InlineData("", false)]
    [InlineData("https://example.org/schoolday?q=$(touch /tmp/x);`id`", true)]
    [InlineData("HTTP://EXAMPLE.ORG/", true)]
    public void The_social_button_hands_on_only_http_and_https(string address, bool opened)
    {
        string assets = FixtureBuild.CopyTo(folder);
        // Serialize adds the quotes and escapes, so the scene stays valid JSON whatever the
        // address holds. Edit throws if the text to replace is absent, so a case cannot run on an
        // unchanged scene.
        FixtureBuild.Edit(assets, "scenes/MainMenu.scene.json", "\"https://example.org/schoolday\"", System.Text.Json.JsonSerializer.Serialize(address));
        var host = new NullAppHost();
        var world = new World(new WorldOptions { Library = SceneLibrary.FromDirectory(assets), Catalog = GameSession.Catalog(), Host = host });
        var driver = new WorldDriver(world);
        world.Scenes.Load("MainMenu");
        driver.Step();

        // Without this check, a click that failed could pass for a refused address, since both
        // leave the list empty.
        Assert.True(driver.Click("Youtube"));
        driver.Step();

        Assert.Equal(opened ? 1 : 0, host.OpenedAddresses.Count);
        // The pattern is case-sensitive, so the upper-case HTTP address must arrive with its
        // scheme in lower case.
        if (opened) Assert.True(host.OpenedAddresses[0].Scheme is "http" or "https");
        else Assert.Contains($"Refused to open '{address}': only http and https addresses are opened", world.Log.Lines);
    }
}
