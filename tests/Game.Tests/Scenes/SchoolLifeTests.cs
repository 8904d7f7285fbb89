/*
 * Walks through ordinary life in the School scene: the opening card, talking, pausing, the phone,
 * the desk, doors, footsteps and the touch controls. Cases open the school with SchoolPlay.Open,
 * except the touch one, which needs its own platform options. They place the player by hand, check
 * that the on-screen prompt is shown, press it, and step before reading the result. Several
 * actions change shared state, such as the time scale or the player controller's Enabled, so those
 * cases also check that it is given back.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Flow;
using SchoolDay.Game.Player;
using SchoolDay.Game.Students;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes;

public class SchoolLifeTests
{
    [Fact]
    public void The_day_opens_on_its_card_over_the_school_and_then_the_players_camera()
    {
        // Settling for just half a second leaves the day card still up. The 3.1 seconds run below
        // then take the scene past it, to the player's camera.
        var game = SchoolPlay.Open(settle: 0.5);
        Assert.True(game.Find("DayCard").ActiveSelf);
        Assert.Equal("Day One", game.Get<TextLabel>("DayCard").Text);
        Assert.Same(game.Get<Camera>("DayCamera"), game.World.Cameras.ActiveCamera);
        Assert.Equal("7:00AM", game.Get<TextLabel>("HUD/ClockPill/Clock").Text);

        game.RunSeconds(3.1);
        Assert.False(game.Find("DayCard").ActiveSelf);
        Assert.Same(game.Get<Camera>("CameraRig"), game.World.Cameras.ActiveCamera);
    }

    [Fact]
    public void A_greeting_in_a_talk_raises_the_reputation_by_five_and_the_panel_closes_after_it()
    {
        var game = SchoolPlay.Open();
        game.RunUntilClock(7, 0, 2);
        // Places her 1.5 ahead of the student along the way it is facing, so the spot is right
        // whichever way it has turned.
        game.Stand(game.At("Student1") + game.Find("Student1").Transform.Forward * 1.5f);
        Assert.True(game.Shown("Talk"));
        Assert.True(game.Get<MeshRenderer>("Student1/TalkIcon").Enabled);

        game.Press("Talk");
        game.Step();
        Assert.True(game.Find("Hudtalk").ActiveInHierarchy && game.Find("HiButton").ActiveInHierarchy);
        Assert.False(game.Get<PlayerController>("Sakura").Enabled);
        Assert.True(game.Click("HiButton"));
        game.Step(2);
        Assert.Equal("Hi, have a great day!", game.Get<TextLabel>("TalkText").Text);
        Assert.True(game.Get<AnimationStateMachine>("Student1").Bool("Greet"));
        Assert.Equal(5, game.Get<Reputation>("Sakura").ReputationInt);
        // The label is read one frame after the number it shows.
        game.Step();
        Assert.Equal("5", game.Get<TextLabel>("ReputationText").Text);

        // The panel closes by itself after the greeting, with no further press, and control of the
        // player must return with it.
        game.RunSeconds(1.6);
        Assert.False(game.Find("Hudtalk").ActiveInHierarchy);
        Assert.True(game.Get<PlayerController>("Sakura").Enabled);
    }

    [Fact]
    public void Escape_pauses_at_a_tenth_of_the_speed_and_Resume_gives_the_speed_back()
    {
        var game = SchoolPlay.Open();
        game.HoldKey(Key.Escape, 0);
        game.Step();
        // Pausing slows the game to a tenth and does not stop it, so frames stepped while paused
        // still advance game time a little.
        Assert.Equal(0.1f, game.World.Time.Scale);
        Assert.True(game.Find("PauseOBJ").ActiveInHierarchy);
        Assert.False(game.Find("SanityHud").ActiveSelf);
        game.Step();
        Assert.True(game.Get<Image>("PausedMark").Enabled);

        Assert.True(game.Click("Resume"));
        game.Step();
        Assert.Equal(1f, game.World.Time.Scale);
        Assert.False(game.Find("PauseOBJ").ActiveInHierarchy);
        Assert.True(game.Find("SanityHud").ActiveSelf);
    }

    [Fact]
    public void The_pause_menus_quit_goes_back_to_the_main_menu()
    {
        var game = SchoolPlay.Open();
        game.HoldKey(Key.Escape, 0);
        game.Step();
        Assert.True(game.Click("QuitToMenu"));
        game.Step();
        Assert.Equal("MainMenu", game.SceneName);
    }

    [Fact]
    public void The_phone_shows_its_panel_and_runs_the_clock_four_times_as_fast()
    {
        var game = SchoolPlay.Open();
        var clock = game.Get<TimeNow>("GameManager");
        game.Press("Cell");
        game.Step();
        Assert.True(game.Find("CellObj").ActiveInHierarchy);
        // Game time merely doubles. The clock also needs half as much game time per minute while
        // the phone is out, and 2 x 2 gives the fourfold speed.
        Assert.Equal(2f, game.World.Time.Scale);
        Assert.True(game.Get<AnimationStateMachine>("Sakura").Bool("Cell"));
        Assert.True(game.Get<Image>("PhoneOut").Enabled);

        int before = clock.SecondMinSlot;
        game.RunSeconds(3.8);
        // SecondMinSlot is the last digit of the minutes, so before + 1 holds as long as that
        // digit is not 9. This early in the day it is not.
        Assert.Equal(before + 1, clock.SecondMinSlot);
        game.HoldKey(Key.LeftControl, 0);
        game.Step();
        Assert.False(game.Find("CellObj").ActiveInHierarchy);
        Assert.Equal(1f, game.World.Time.Scale);
    }

    [Fact]
    public void The_player_sits_at_her_desk_facing_the_board_and_stands_up_again()
    {
        var game = SchoolPlay.Open();
        game.Stand(game.At("wp_player_sit") + new Vector3(0.4f, 0, 0));
        game.Step();
        Assert.True(game.Shown("Interact"));
        game.Press("Interact");
        game.Step();
        var desk = game.Get<MesaSAkura>("PlayerDesk");
        Assert.True(desk.Sited);
        // She was placed 0.4 to the side, so an exact match shows that sitting down moves her onto
        // the seat.
        Assert.Equal(game.At("wp_player_sit"), game.At("Sakura"));
        Assert.True(game.Get<AnimationStateMachine>("Sakura").Bool("Sit"));
        Assert.False(game.Get<PlayerController>("Sakura").Enabled);
        // Facing the board means looking along negative X; -0.99 allows about eight degrees either
        // way.
        Assert.True(game.Find("Sakura").Transform.Forward.X < -0.99f);

        game.Step();
        game.Press("Interact");
        game.Step();
        Assert.True(game.Get<PlayerController>("Sakura").Enabled);
        // Control comes back at once on standing up, while the desk's Sited is given a further
        // quarter of a second to clear.
        game.RunSeconds(0.25);
        Assert.False(desk.Sited);
    }

    [Fact]
    public void The_doors_stand_open_and_Interact_within_reach_closes_and_opens_one()
    {
        var game = SchoolPlay.Open();
        var door = game.Get<DoorScript>("DoorB");
        Assert.True(door.isOpen && game.Get<AnimationStateMachine>("DoorB").Bool("open"));

        game.Stand(game.At("DoorB") + new Vector3(0, 0, -1.2f));
        game.Step();
        Assert.True(game.Shown("Interact"));
        Assert.Equal("Equipbutton", game.Find("Interact").Tag);
        game.Press("Interact");
        game.Step();
        // Both the script and its animation must say closed: the negated "or" fails if either
        // still says open. DoorA, checked next, must not have reacted to the same press.
        Assert.False(door.isOpen || game.Get<AnimationStateMachine>("DoorB").Bool("open"));
        Assert.True(game.Get<DoorScript>("DoorA").isOpen);
        game.Press("Interact");
        game.Step();
        Assert.True(door.isOpen);
    }

    [Fact]
    public void Walking_sounds_her_footsteps_and_running_sounds_them_faster()
    {
        var game = SchoolPlay.Open();
        // The steps may be spread over four sources, so their play counts are added up and it does
        // not matter which one sounds.
        var steps = Enumerable.Range(0, 4).Select(i => game.Get<SoundSource>($"Sakura/Steps/Step{i}")).ToArray();
        game.SetAxis("Vertical", 1, 4);
        game.RunSeconds(4);
        int walked = steps.Sum(s => s.PlayCount);
        Assert.InRange(walked, 6, 10);

        // The axis is held slightly longer than the run so that she does not stop before the count
        // is taken.
        game.SetAxis("Vertical", 1, 4.2);
        game.HoldKey(Key.LeftShift, 4);
        game.RunSeconds(4);
        Assert.True(game.Get<AnimationStateMachine>("Sakura").Bool("Run"));
        // Subtracting the walked steps leaves those of the run. If she walked 8, running for the
        // same four seconds must add at least 10.
        Assert.True(steps.Sum(s => s.PlayCount) - walked >= walked + 2);
    }

    [Fact]
    public void On_the_touch_platform_the_joystick_moves_her_and_the_touch_controls_stay()
    {
        var game = Games.OpenAsset("School", new TestGameOptions { Platform = new PlatformInfo { IsMobile = true } });
        // Four seconds are enough for the opening card to go and the player's camera to take over.
        game.RunSeconds(4);
        foreach (var name in new[] { "Joystick", "Crouch", "PauseButton", "LookHint" })
            Assert.True(game.Find(name).ActiveInHierarchy, name);
        var start = game.At("Sakura");
        game.SetJoystick(new Vector2(0, 1), 1);
        game.RunSeconds(1);
        Assert.True(Vector3.Distance(start, game.At("Sakura")) > 0.5f);
        Assert.True(game.Click("PauseButton"));
        game.Step();
        Assert.Equal(0.1f, game.World.Time.Scale);
    }

    [Fact]
    public void On_the_desktop_the_touch_controls_are_hidden()
    {
        var game = SchoolPlay.Open();
        // ActiveSelf asks about the control itself, so one that is merely hidden by an inactive
        // parent does not pass.
        foreach (var name in new[] { "Joystick", "Crouch", "PauseButton", "LookHint" })
            Assert.False(game.Find(name).ActiveSelf, name);
    }
}
