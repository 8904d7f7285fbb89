/*
 * Plays through the bedroom: Sakura changes from pyjamas to uniform at the wardrobe, then leaves
 * by the exit, which shows an advert and loads the cutscene. The two outfits are separate objects,
 * so tests move whichever one a rule measures. The wardrobe is at z -5 and the exit at z 5.
 * Interact presses the button and steps a frame, and the results are read from the button, clock,
 * camera target, log and scene name.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Flow;

public class BedRoomTests
{
    /// <summary>
    /// The order inside the lists matters: _lookat holds the door and then the bed, and _points the
    /// wardrobe and then the exit. The pyjamas start 5 units from the wardrobe, out of reach. The
    /// clock starts with 3 as its tens of minutes, so a change to 5 is visible.
    /// </summary>
    const string Scene = """
        {"format": 1, "objects": [
          {"name": "Ads", "components": {"sdk": {"_androidGameId": "1234567", "_testMode": TESTMODE}}},
          {"id": "room", "name": "Room", "components": {
            "BedRoom": {"SakuraPijama": "#pijama", "SakuraUniforme": "#uniforme", "_camera": "#camera",
                        "_lookat": ["#door", "#bed"], "_points": ["#wardrobe", "#exit"], "LetraE": "#interact",
                        "_time": "#clock", "_ads": "#room"},
            "Interstitial": {}}},
          {"id": "camera", "name": "BedroomCamera", "position": [0, 2, 0], "components": {"LookAt": {}}},
          {"id": "bed", "name": "Bed", "position": [-3, 0, 0]},
          {"id": "door", "name": "Door", "position": [3, 1, 5]},
          {"id": "wardrobe", "name": "Wardrobe", "position": [0, 0, -5]},
          {"id": "exit", "name": "Exit", "position": [0, 0, 5]},
          {"id": "pijama", "name": "SakuraPijama", "position": [0, 0, -10]},
          {"id": "uniforme", "name": "SakuraUniforme", "position": [0, 0, -4]},
          {"id": "interact", "name": "Interact", "components": {"Image": {}, "Button": {}}},
          {"id": "clock", "name": "Clock", "components": {
            "TextLabel": {}, "TimeNow": {"SecondsInMin": 15, "HourInt": 6, "FirstMinSlot": 3, "textTime": "#clock", "AmPm": "AM"}}}
        ]}
        """;

    /// <summary>
    /// Cutscene1 is registered as an empty scene so that leaving the room has something to load.
    /// </summary>
    static TestGame Open(bool testMode = true) => Games.Open(Scene.Replace("TESTMODE", testMode ? "true" : "false"),
        new TestGameOptions { SceneName = "Quarto", MoreScenes = [("Cutscene1", FlowScenes.Empty)] });

    static bool InteractShown(TestGame game) =>
        game.Get<Button>("Interact").Enabled && game.Get<Image>("Interact").Enabled;

    /// <summary>
    /// Press alone only queues the input; the step runs the frame that handles it.
    /// </summary>
    static void Interact(TestGame game)
    {
        game.Press("Interact");
        game.Step();
    }

    [Fact]
    public void She_changes_at_the_wardrobe_and_the_interact_button_shows_only_where_it_acts()
    {
        var game = Open();
        var clock = game.Get<TimeNow>("Clock");
        var look = game.Get<LookAt>("BedroomCamera");
        Assert.False(game.Find("SakuraUniforme").ActiveSelf);
        Assert.Equal("Bed", look.target.SceneObject.Name);
        Assert.False(InteractShown(game));

        // This press is made 5 units from the wardrobe and must change neither the outfit nor the
        // clock.
        Interact(game);
        Assert.True(game.Find("SakuraPijama").ActiveSelf);
        Assert.Equal(3, clock.FirstMinSlot);

        // z -3 is exactly 2 from the wardrobe and gives no button; z -3.1 is 1.9 away and does.
        // The limit itself is outside.
        game.Place("SakuraPijama", new Vector3(0, 0, -3));
        game.Step();
        Assert.False(InteractShown(game));
        game.Place("SakuraPijama", new Vector3(0, 0, -3.1f));
        game.Step();
        Assert.True(InteractShown(game));

        Interact(game);
        Assert.Equal((false, true), (game.Find("SakuraPijama").ActiveSelf, game.Find("SakuraUniforme").ActiveSelf));
        Assert.Equal("Door", look.target.SceneObject.Name);
        // The change of clothes moves the tens of minutes from 3 to 5 and turns the camera from
        // the bed to the door.
        Assert.Equal(5, clock.FirstMinSlot);
        Assert.False(InteractShown(game));
    }

    [Fact]
    public void The_hidden_pyjamas_keep_the_wardrobe_rule_so_every_later_press_sets_the_clock_again()
    {
        var game = Open();
        var clock = game.Get<TimeNow>("Clock");
        game.Place("SakuraPijama", new Vector3(0, 0, -4));
        Interact(game);

        // The digit is cleared so that a 5 can only come from the second press. The pyjamas are
        // inactive by then but still stand 1 unit from the wardrobe.
        clock.FirstMinSlot = 0;
        Interact(game);
        Assert.Equal(5, clock.FirstMinSlot);
        Assert.True(game.Find("SakuraUniforme").ActiveSelf);

        // The button now follows the uniform: 1.5 from the exit shows it and 3 hides it, although
        // the hidden pyjamas have not left the wardrobe.
        game.Place("SakuraUniforme", new Vector3(0, 0, 3.5f));
        game.Step();
        Assert.True(InteractShown(game));
        game.Place("SakuraUniforme", new Vector3(0, 0, 2));
        game.Step();
        Assert.False(InteractShown(game));
    }

    [Fact]
    public void Leaving_in_uniform_shows_the_loaded_advert_and_opens_the_cutscene_in_the_same_frame()
    {
        var game = Open();
        var ads = (OfflineAdvertisingService)game.World.Ads;
        var clock = game.Get<TimeNow>("Clock");
        game.Place("SakuraPijama", new Vector3(0, 0, -4));
        Interact(game);
        // The wait lets the advert finish loading; without it the show would fail as not ready.
        game.RunSeconds(1);

        // Any digit but 5 would do here, so that the value checked below must come from this
        // press.
        clock.FirstMinSlot = 1;
        game.Place("SakuraUniforme", new Vector3(0, 0, 4));
        Interact(game);
        Assert.Equal("Interstitial_Android", ads.CurrentAdvert?.AdUnit);
        Assert.Equal(5, clock.FirstMinSlot);
        // The whole list is compared in order: the first load, the show, and the load of the next
        // advert that the show starts.
        Assert.Equal(["Loading Ad: Interstitial_Android", "Showing Ad: Interstitial_Android", "Loading Ad: Interstitial_Android"],
            game.Log.Where(line => line.Contains("Ad:")));

        // The load was requested in the frame of the press; the new scene takes over in the next
        // one.
        game.Step();
        Assert.Equal("Cutscene1", game.SceneName);
    }

    /// <summary>
    /// The two rows fail for different reasons. In test mode only a few frames have passed, so the
    /// advert is still loading; outside it there is no advertising network. Neither may keep her
    /// from leaving.
    /// </summary>
    [Theory]
    [InlineData(true, "NotReady")]
    [InlineData(false, "Offline")]
    public void Without_an_advert_ready_the_cutscene_still_opens(bool testMode, string errorKind)
    {
        var game = Open(testMode);
        game.Place("SakuraPijama", new Vector3(0, 0, -4));
        Interact(game);
        game.Place("SakuraUniforme", new Vector3(0, 0, 4));

        Interact(game);
        Assert.Null(((OfflineAdvertisingService)game.World.Ads).CurrentAdvert);
        Assert.Contains(game.Log, line => line.StartsWith($"Error showing Ad Unit Interstitial_Android: {errorKind} - "));

        game.Step();
        Assert.Equal("Cutscene1", game.SceneName);
    }
}
