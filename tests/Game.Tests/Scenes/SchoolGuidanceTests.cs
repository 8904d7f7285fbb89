/*
 * Plays the School scene and checks three cues for the player: the objective text, the marker for
 * dropping the heavy object and the room signs. Each test opens its own game, drives it by input,
 * placement or clock time, and lets frames run before it reads the result, since components update
 * what is shown frame by frame. SchoolPlay supplies the movement helpers and the wait for a clock
 * time.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Options;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes;

/// <summary>What the School tells a player about what to do and where things are.</summary>
public class SchoolGuidanceTests
{
    [Theory]
    [InlineData(FlowAssets.English, "Classes start at 8:00.", "Your rival is meeting Senpai", "Find a weapon")]
    [InlineData(FlowAssets.Portuguese, "As aulas começam às 8:00.", "Sua rival vai encontrar o Senpai", "Ache uma arma")]
    public void The_objective_under_the_clock_follows_the_day_in_the_language_in_force(int language, string at7, string at710, string at730)
    {
        var game = FlowAssets.Open("School", language);
        Language.GameLanguage = language;
        game.Step();
        var objective = game.Get<TextLabel>("ObjectiveText");
        Assert.StartsWith(at7, objective.Text);
        Assert.Equal("ObjectivePanel", game.Find("ObjectiveText").Parent!.Name);

        game.Press("Cell");
        // The arguments are the hour, the tens digit and the units digit, so 7, 1, 0 waits for
        // 7:10, which the helper counts as 430 minutes.
        game.RunUntilClock(7, 1, 0);
        game.Step();
        Assert.StartsWith(at710, objective.Text);
        game.RunUntilClock(7, 3, 0);
        game.Step();
        Assert.StartsWith(at730, objective.Text);
        Assert.Equal(0, game.World.ErrorCount);
    }

    [Fact]
    public void The_heavy_objects_drop_spot_is_marked_only_while_she_carries_it()
    {
        var game = SchoolPlay.Open();
        var mark = game.Get<SchoolDay.Platform.Rendering.MeshRenderer>("DropSpotMark");
        // An OR asserted false needs both the renderer and DropHere to be off, and the AND below
        // needs both on, so the two must switch together.
        Assert.False(mark.Enabled || game.Find("DropHere").ActiveSelf);

        game.Stand(game.At("PESO PLACEHOLDER") + new Vector3(0.8f, -0.26f, 0));
        game.Press("Interact");
        game.Step(2);
        Assert.True(game.Get<TakeObj>("PESO PLACEHOLDER").PesoActive);
        Assert.True(mark.Enabled && game.Find("DropHere").ActiveSelf);

        game.Press("Drop");
        game.Step(2);
        Assert.False(mark.Enabled || game.Find("DropHere").ActiveSelf);
    }

    [Fact]
    public void Room_signs_stand_over_the_rooms_and_show_only_near_and_in_sight()
    {
        var game = SchoolPlay.Open();
        game.Stand(new Vector3(-10, 0, -11));
        game.SetAxis("Mouse X", -1, 0.3);
        game.RunSeconds(1);
        var roomA = game.Get<WorldAnchor>("RoomASign");
        Assert.True(roomA.Visibility > 0.5f, $"Room A's sign shows {roomA.Visibility} from the corridor");
        Assert.Equal(0f, game.Get<WorldAnchor>("GymSign").Visibility);
        string[] signs = ["Room A", "Room C", "Club room", "Gym", "Roof walkway"];
        // Takes the objects directly under a WorldAnchor; each of them must hold a TextLabel, or
        // reading its text throws.
        var texts = game.World.Scene!.Objects.Where(o => o.Parent?.Get<WorldAnchor>() is not null).Select(o => o.Get<TextLabel>()!.Text);
        // The listed names must be among the texts found; further signs do not fail the test.
        Assert.Superset(signs.ToHashSet(), texts.ToHashSet());
    }
}
