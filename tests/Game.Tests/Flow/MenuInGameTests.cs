/*
 * Tests the pause menu in a small scene that also holds the clock and the phone, because both the
 * pause and the phone set the one time scale of the world. Open builds the scene, Escape and Focus
 * feed input to it, and the tests read back the scale, the cursor and which objects are active.
 * Resuming puts back the scale that was saved when the pause began, so the order in which pause
 * and phone are used decides the result.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Services;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Flow;

public class MenuInGameTests
{
    const string Scene = """
        {"format": 1, "objects": [
          {"id": "clock", "name": "Clock", "components": {
            "TextLabel": {}, "TimeNow": {"SecondsInMin": 15, "HourInt": 7, "textTime": "#clock", "AmPm": "AM"}}},
          {"id": "hand", "name": "Hand", "components": {
            "AnimationStateMachine": {}, "PhoneTime": {"TimeClock": "#clock", "CellObj": "#cell"}}},
          {"id": "cell", "name": "CellPhone", "active": false},
          {"id": "pause", "name": "Pause", "components": {"MenuInGame": {"PauseOBJ": "#panel", "SanityHud": "#sanity"}}},
          {"id": "panel", "name": "PausePanel"},
          {"id": "sanity", "name": "SanityHud"}
        ]}
        """;

    /// <summary>
    /// FocusPause is added by replacing text, so the pattern must match the MenuInGame part of
    /// Scene character for character. If Scene is edited and the pattern is not, nothing is
    /// replaced and the component is silently absent.
    /// </summary>
    static TestGame Open(bool mobile = false, bool focusPause = false) => Games.Open(
        focusPause ? Scene.Replace("""{"MenuInGame": {"PauseOBJ": "#panel", "SanityHud": "#sanity"}}""",
            """{"MenuInGame": {"PauseOBJ": "#panel", "SanityHud": "#sanity"}, "FocusPause": {}}""") : Scene, new TestGameOptions
    {
        SceneName = "School",
        MoreScenes = [("MainMenu", FlowScenes.Empty)],
        Platform = new PlatformInfo { IsMobile = mobile },
    });

    // A press and a frame with the key up again, so the next press is a new one.
    static void Escape(TestGame game)
    {
        game.HoldKey(Key.Escape, 0);
        game.Step(2);
    }

    [Fact]
    public void Escape_slows_the_game_to_a_tenth_and_again_gives_the_cursor_back_to_the_camera()
    {
        var game = Open();
        var menu = game.Get<MenuInGame>("Pause");
        // The scene does not mark the panel inactive, so it has been hidden by running code by the
        // time Open returns.
        Assert.False(game.Find("PausePanel").ActiveSelf);

        Escape(game);
        Assert.Equal((true, 0.1f, true, false), (menu.isPaused, game.World.Time.Scale, game.Find("PausePanel").ActiveSelf, game.Find("SanityHud").ActiveSelf));
        Assert.Equal((false, true), (game.World.Input.Cursor.Locked, game.World.Input.Cursor.Visible));
        float before = game.World.Time.SinceStart;
        game.RunSeconds(1);
        // RunSeconds counts unscaled time: one second at a scale of 0.1 moves game time on by 0.1
        // s.
        Assert.Equal(0.1, game.World.Time.SinceStart - before, 3);

        Escape(game);
        Assert.Equal((false, 1.0f, false, true), (menu.isPaused, game.World.Time.Scale, game.Find("PausePanel").ActiveSelf, game.Find("SanityHud").ActiveSelf));
        Assert.Equal((true, false), (game.World.Input.Cursor.Locked, game.World.Input.Cursor.Visible));
    }

    static void Focus(TestGame game, bool focused, int frames = 3)
    {
        // The flag is set again before every step, since it belongs to the input of the next frame
        // only.
        for (int frame = 0; frame < frames; frame++)
        {
            game.World.Input.Next.WindowUnfocused = !focused;
            game.Step();
        }
    }

    [Fact]
    public void Losing_the_windows_focus_pauses_as_Escape_would_and_only_the_player_resumes()
    {
        var game = Open(focusPause: true);
        var menu = game.Get<MenuInGame>("Pause");
        Focus(game, focused: true);
        Assert.False(menu.isPaused);

        Focus(game, focused: false);
        Assert.Equal((true, 0.1f, true), (menu.isPaused, game.World.Time.Scale, game.Find("PausePanel").ActiveSelf));
        // Thirty focused frames leave time for a resume that comes late, not just one in the first
        // frame.
        Focus(game, focused: true, frames: 30);
        Assert.True(menu.isPaused);

        Escape(game);
        Assert.Equal((false, 1.0f), (menu.isPaused, game.World.Time.Scale));
        // Leaving again pauses again.
        Focus(game, focused: false);
        Assert.True(menu.isPaused);
    }

    [Fact]
    public void Resuming_restores_the_phone_speed_that_was_in_force_when_the_pause_began()
    {
        var game = Open();
        game.Press("Cell");
        game.Step();

        Escape(game);
        Assert.Equal(0.1f, game.World.Time.Scale);
        // The phone had raised the scale to 2 before the pause, so getting 2 back, not 1, shows
        // that the earlier scale was saved.
        Escape(game);
        Assert.Equal(2.0f, game.World.Time.Scale);
    }

    [Fact]
    public void The_phone_taken_out_during_a_pause_speeds_up_at_once_and_resuming_restores_the_saved_scale()
    {
        var game = Open();
        Escape(game);

        game.Press("Cell");
        game.Step();
        Assert.Equal(2.0f, game.World.Time.Scale);

        // The pause began at scale 1, before the phone came out, so 1 is restored even though the
        // phone is still active and had set 2 in the meantime.
        Escape(game);
        Assert.Equal(1.0f, game.World.Time.Scale);
        Assert.True(game.Get<PhoneTime>("Hand").isActive);
    }

    [Fact]
    public void Quitting_from_the_pause_leaves_the_slow_scale_for_the_menu_to_reset()
    {
        var game = Open();
        Escape(game);

        game.Get<MenuInGame>("Pause").Quit();
        // The scene changes during this step. MainMenu is an empty scene here, so nothing in it
        // resets the scale and the 0.1 of the pause is still there to be seen.
        game.Step();

        Assert.Equal("MainMenu", game.SceneName);
        Assert.Equal(0.1f, game.World.Time.Scale);
    }

    [Fact]
    public void On_a_phone_the_pause_leaves_the_cursor_alone()
    {
        var game = Open(mobile: true);
        // The cursor starts locked and hidden, the opposite of what a pause sets when not on
        // mobile, so any change made by the pause would show.
        var cursor = game.World.Input.Cursor;
        (cursor.Locked, cursor.Visible) = (true, false);

        Escape(game);
        Assert.Equal((true, false), (cursor.Locked, cursor.Visible));
        game.Get<MenuInGame>("Pause").Resume();
        Assert.Equal((true, false), (cursor.Locked, cursor.Visible));
    }
}
