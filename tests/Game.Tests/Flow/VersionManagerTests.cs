/*
 * Tests the version labels and the announcement screen's button. One VersionManager with Config
 * set builds the label text, which the static VersionMain keeps for the other instances, in the
 * same scene and in scenes loaded later.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Flow;

public class VersionManagerTests
{
    /// <summary>
    /// PRIVATE must be replaced by true or false before this is valid JSON. The match is
    /// case-sensitive, so the "Private" key is untouched. Labels stand on both sides of the
    /// definition to show that object order does not matter.
    /// </summary>
    const string Scene = """
        {"format": 1, "objects": [
          {"name": "LabelBefore", "components": {"TextLabel": {}, "VersionManager": {}}},
          {"name": "Definition", "components": {"VersionManager": {"Version": "0.9.2", "Config": true, "Private": PRIVATE}}},
          {"name": "LabelAfter", "components": {"TextLabel": {}, "VersionManager": {}}}
        ]}
        """;

    [Theory]
    [InlineData(false, "Build 0.9.2")]
    [InlineData(true, "Dev Build 0.9.2")]
    public void A_defining_instance_labels_every_displaying_instance_of_its_scene_and_later_scenes(bool isPrivate, string label)
    {
        const string later = """
            {"format": 1, "objects": [{"name": "Label", "components": {"TextLabel": {}, "VersionManager": {}}}]}
            """;
        var game = Games.Open(Scene.Replace("PRIVATE", isPrivate ? "true" : "false"), new() { MoreScenes = [("Later", later)] });

        Assert.Equal(label, game.Get<TextLabel>("LabelBefore").Text);
        Assert.Equal(label, game.Get<TextLabel>("LabelAfter").Text);
        Assert.Equal(label, VersionManager.VersionMain);

        // This scene defines no version, so its label can only come from the static left by the
        // first scene.
        game.LoadNow("Later");
        Assert.Equal(label, game.Get<TextLabel>("Label").Text);
    }

    [Fact]
    public void The_announcement_button_leads_to_the_main_menu()
    {
        const string announcement = """
            {"format": 1, "objects": [{"name": "Announcement", "components": {"Announcement": {}}}]}
            """;
        var game = Games.Open(announcement, new() { MoreScenes = [("MainMenu", FlowScenes.Empty)] });

        // Invoking the method only asks for the scene, and the step after it lets the load happen.
        game.Driver.Invoke("Announcement", "Announcement.MainMenu");
        game.Step();

        Assert.Equal("MainMenu", game.SceneName);
    }
}
