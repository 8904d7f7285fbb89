/*
 * Drives on-screen buttons through a simulated UI scene and checks, frame by frame, what game code
 * reading the same input would see. A shared helper puts a VirtualButton on a UI button and a
 * probe with the same input name and kind in the world. Each test then moves the pointer or clicks
 * by script, steps the game, and compares the probe's list, one entry per step: "pressed", "held"
 * or "-".
 */
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public class VirtualButtonTests
{
    static (UiScene ui, InputProbe probe, Button button) TouchButton(string inputName, bool isKey = false)
    {
        var ui = new UiScene();
        var button = ui.Button(inputName, ui.Canvas(), 1100, 500, 120, 120);
        button.SceneObject.Add(new VirtualButton { InputName = inputName, IsKey = isKey });
        var probe = ui.World.CreateObject("Probe").Add(new InputProbe { InputName = inputName, IsKey = isKey });
        ui.Game.Step();
        // Drops what the setup step recorded, so the first entry belongs to the first step a test
        // takes.
        probe.Frames.Clear();
        return (ui, probe, button);
    }

    [Fact]
    public void A_touch_is_pressed_on_its_first_frame_and_held_while_down_in_the_same_frames_the_game_reads()
    {
        var (ui, probe, _) = TouchButton("Interact");

        ui.PointerAt(1150, 550, held: true);
        ui.Game.Step(3);
        ui.PointerAt(1150, 550, held: false);
        ui.Game.Step(2);

        // Three steps with the pointer down, then two with it up; the release shows in the very
        // next step.
        Assert.Equal(["pressed", "held", "held", "-", "-"], probe.Frames);
        Assert.Equal(["Interact"], ui.Recorder.Calls);
    }

    [Fact]
    public void Sliding_off_the_button_lets_it_go()
    {
        var (ui, probe, _) = TouchButton("Kill");

        ui.PointerAt(1150, 550, held: true);
        ui.Game.Step();
        // Still held, so only the new position can end the press.
        ui.PointerAt(600, 300, held: true);
        ui.Game.Step();

        Assert.Equal(["pressed", "-"], probe.Frames);
    }

    [Theory]
    [InlineData("Interact", false)]
    [InlineData("Q", true)]
    public void A_script_click_presses_it_for_exactly_one_frame(string inputName, bool isKey)
    {
        var (ui, probe, _) = TouchButton(inputName, isKey);

        // No pointer is down here, so the press has to end without a release.
        Assert.True(ui.UI.Click(ui.World.Scene!.FindByName(inputName)!));
        ui.Game.Step(3);

        Assert.Equal(["pressed", "-", "-"], probe.Frames);
    }

    [Fact]
    public void A_touch_key_pressed_over_several_frames_is_pressed_once()
    {
        var (ui, probe, _) = TouchButton("Q", isKey: true);

        ui.PointerAt(1150, 550, held: true);
        ui.Game.Step(2);

        Assert.Equal(["pressed", "held"], probe.Frames);
    }

    [Fact]
    public void A_hidden_touch_button_feeds_nothing()
    {
        var (ui, probe, button) = TouchButton("Talk");
        button.Enabled = false;

        ui.PointerAt(1150, 550, held: true);
        ui.Game.Step(2);

        Assert.Equal(["-", "-"], probe.Frames);
    }
}
