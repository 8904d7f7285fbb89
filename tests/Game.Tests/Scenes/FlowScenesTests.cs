/*
 * Checks what holds across scenes rather than inside one: that visible labels are translated and
 * readable, and that the scenes follow one another from the announcement to the school day. The
 * journeys use clicks for the menus and, in the bedroom, place the character near a spot and press
 * Interact. The bedroom steps have an order, since she must change clothes before she can leave as
 * SakuraUniforme.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Game.Options;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Scenes;

public class FlowScenesTests
{
    // The language chosen in the menu carries over; the clock and the build label are written by their
    // components, which the language does not reach.
    [Theory]
    [InlineData("Announcement")]
    [InlineData("MainMenu")]
    [InlineData("Quarto")]
    [InlineData("TelaLoading")]
    public void Every_label_a_player_reads_has_its_portuguese_text_and_a_readable_size(string scene)
    {
        var game = FlowAssets.Open(scene, FlowAssets.Portuguese);
        // The chosen language is static state that the labels consult, so a frame is stepped after
        // setting it and before the texts are read.
        Language.GameLanguage = Language.Portuguese;
        game.Step();

        var labels = game.World.Scene!.Objects.Where(o => o.ActiveInHierarchy && o.Get<TextLabel>() is { Text.Length: > 0 }).ToList();
        var untranslated = labels.Where(o => o.Get<TextLanguage>() is null && o.Get<VersionManager>() is null && o.Get<TimeNow>() is null);
        Assert.Empty(untranslated.Select(o => o.Name));
        // A label without a Portuguese text is compared with itself and passes here; the check
        // above is what catches a missing TextLanguage.
        Assert.All(labels, o => Assert.Equal(o.Get<TextLanguage>()?.PortugueseText ?? o.Get<TextLabel>()!.Text, o.Get<TextLabel>()!.Text));
        Assert.All(labels, o => Assert.True(o.Get<TextLabel>()!.FontSize >= 18, $"{o.Name} is too small to read"));
    }

    [Fact]
    public void From_the_announcement_through_the_bedroom_and_the_cutscene_to_the_school_day()
    {
        var game = FlowAssets.Open("Announcement");
        var scenes = new List<string> { game.SceneName };
        // Adds a scene only when it differs from the last one recorded, so it can be called after
        // any step without creating duplicates.
        void Record()
        {
            if (scenes[^1] != game.SceneName) scenes.Add(game.SceneName);
        }

        game.ClickNow("Continue");
        Record();
        game.ClickNow("Start");
        Record();

        game.Driver.PlaceNear("SakuraPijama", "ChangingPlace", 1.2f);
        // The frame between placing her and pressing lets the scene notice that she is in reach.
        game.Step();
        game.Press("Interact");
        game.Step();
        game.Driver.PlaceNear("SakuraUniforme", "Exit", 0.8f);
        game.Step();
        game.Press("Interact");
        game.Step(2);
        Record();

        game.ClickNow("Skip");
        // Recording inside the condition catches the loading screen, which comes and goes during
        // this wait without a click of its own.
        Assert.True(game.RunUntil(() => { Record(); return game.SceneName == "School"; }, 12));

        Assert.Equal(["Announcement", "MainMenu", "Quarto", "Cutscene1", "TelaLoading", "School"], scenes);
        Assert.Equal(0, game.World.ErrorCount);
    }
    [Fact]
    public void The_cutscene_waits_behind_the_leaving_advert_so_its_first_line_is_read_after_the_card()
    {
        var game = FlowAssets.Open("Quarto");
        game.RunSeconds(1);
        game.Driver.PlaceNear("SakuraPijama", "ChangingPlace", 1.2f);
        game.Step();
        game.Press("Interact");
        game.Step();
        game.Driver.PlaceNear("SakuraUniforme", "Exit", 0.8f);
        game.Step();
        game.Press("Interact");
        game.Step();
        var ads = (OfflineAdvertisingService)game.World.Ads;
        Assert.NotNull(ads.CurrentAdvert);
        // Taken while the advert is up, to show afterwards that game time stood still behind it.
        float gameTimeAtExit = game.World.Time.SinceStart;

        Assert.True(game.RunUntil(() => ads.CurrentAdvert is null, 3.2));
        Assert.Equal("Cutscene1", game.SceneName);
        // The tolerance of 0.02 s leaves room for a single frame of 1/60 s, about 0.017 s.
        Assert.Equal(gameTimeAtExit, game.World.Time.SinceStart, 0.02f);

        const string FirstLine = "Sakura! Over here! I was starting to think you wouldn't come.";
        // The line must last its full four seconds from here: present at 3.9 s, cleared by 4.1 s.
        // Had the cutscene run on behind the advert, it would be gone too early.
        game.RunSeconds(3.9);
        Assert.Equal(FirstLine, game.Label("Line"));
        game.RunSeconds(0.2);
        Assert.Equal("", game.Label("Line"));
    }
}
