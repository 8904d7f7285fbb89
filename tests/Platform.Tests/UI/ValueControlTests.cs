/*
 * Checks toggles, sliders and drop-downs, driven by the pointer and by the script calls Click,
 * Slide and Select. One rule runs through them: setting a value from code fires no handler, while
 * a pointer or script action that changes it does. Where a relay has a Detail, it reads the
 * control as the handler runs, so the noted call also proves that the value was updated first.
 * Script actions are accepted or refused at once but take effect in the next step.
 */
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public class ValueControlTests
{
    [Fact]
    public void A_toggle_set_from_code_fires_nothing_while_a_click_flips_it_and_then_fires()
    {
        var ui = new UiScene();
        var toggle = ui.Element("PPToggle", ui.Canvas(), 0, 0).AddComponent<Toggle>();
        var handler = ui.Bind("PP");
        ((Relay)handler.Target).Detail = () => toggle.IsOn.ToString();
        toggle.OnValueChanged.Add(handler);

        toggle.IsOn = true;
        ui.Game.Step();
        toggle.IsOn = false;
        ui.Game.Step();
        Assert.Empty(ui.Recorder.Calls);

        // The tap turns the toggle on and the script click turns it off again, hence True and then
        // False.
        ui.Tap(10, 10);
        Assert.True(ui.UI.Click(toggle.SceneObject));
        ui.Game.Step();

        Assert.Equal(["PP:True", "PP:False"], ui.Recorder.Calls);
    }

    [Fact]
    public void A_slider_follows_a_drag_and_fires_on_each_change_but_not_on_code_sets()
    {
        var ui = new UiScene();
        var slider = ui.Element("VolumeSlider", ui.Canvas(), 100, 100, 200, 20).AddComponent<Slider>();
        var handler = ui.Bind("Volume");
        ((Relay)handler.Target).Detail = () => slider.Value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        slider.OnValueChanged.Add(handler);

        slider.Value = 0.3f;
        ui.Game.Step();
        Assert.Empty(ui.Recorder.Calls);

        // The slider starts at x 100 and is 200 wide, so x 150 gives 50 / 200 = 0.25 and x 250
        // gives 0.75.
        ui.PointerAt(150, 110, held: true);
        ui.Game.Step();
        ui.PointerAt(250, 110, held: true);   // still dragging outside the slider's height
        ui.Game.Step();
        // Only y changes here, so the value stays at 0.75 and no third call is noted.
        ui.PointerAt(250, 300, held: true);
        ui.Game.Step();
        ui.PointerAt(900, 300, held: false);  // released far right: the value is set while held only
        ui.Game.Step();

        Assert.Equal(["Volume:0.25", "Volume:0.75"], ui.Recorder.Calls);
        Assert.Equal(0.75f, slider.Value);
    }

    [Fact]
    public void A_script_slide_clamps_to_the_range_and_fires_once()
    {
        var ui = new UiScene();
        var slider = ui.Element("MusicSlider", ui.Canvas(), 0, 0).Add(new Slider { MaxValue = 10 });
        slider.OnValueChanged.Add(ui.Bind("Music"));

        // 42 is accepted and clamped to 10 rather than refused, but the value stays 0 until the
        // step.
        Assert.True(ui.UI.Slide(slider.SceneObject, 42));
        Assert.Equal(0f, slider.Value);
        ui.Game.Step();
        // Sliding to the value already held is accepted too, yet fires nothing, which leaves one
        // "Music" in the journal.
        Assert.True(ui.UI.Slide(slider.SceneObject, 10));
        ui.Game.Step();

        Assert.Equal(10f, slider.Value);
        Assert.Equal(["Music"], ui.Recorder.Calls);
        Assert.False(ui.UI.Slide(ui.Element("NotASlider", ui.Canvas("Other"), 500, 500).AddComponent<Button>().SceneObject, 1));
    }

    /// <summary>
    /// Builds a three-row drop-down whose handler notes the chosen row, adding " open" if the list
    /// is still open at that moment. A plain "Graphics:2" therefore proves that the list closes
    /// before the handler runs.
    /// </summary>
    static (UiScene ui, DropDown dropDown) Graphics()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas();
        var dropDown = ui.Element("GraphicsDropdown", canvas, 100, 100, 200, 40)
            .Add(new DropDown { Options = ["Low", "Medium", "High"] });
        var handler = ui.Bind("Graphics");
        ((Relay)handler.Target).Detail = () => $"{dropDown.Value}{(dropDown.IsOpen ? " open" : "")}";
        dropDown.OnValueChanged.Add(handler);
        return (ui, dropDown);
    }

    [Fact]
    public void A_drop_down_opens_on_a_click_and_a_click_on_a_row_selects_fires_and_closes()
    {
        var (ui, dropDown) = Graphics();
        dropDown.Value = 1;
        ui.Game.Step();
        Assert.Empty(ui.Recorder.Calls);

        ui.Tap(150, 120);
        Assert.True(dropDown.IsOpen);
        // The list hangs directly below the control, from y 100 + 40 = 140, with three rows of 40
        // each. The tap at y 230 is 90 down, and 90 / 40 falls in row 2.
        Assert.Equal(new RectF(100, 140, 200, 120), dropDown.ListRect);
        ui.Tap(150, 230);                      // the third row, over nothing but the list

        Assert.Equal(["Graphics:2"], ui.Recorder.Calls);
        Assert.False(dropDown.IsOpen);
    }

    [Fact]
    public void A_click_elsewhere_closes_the_list_without_choosing_and_the_same_row_fires_nothing()
    {
        var (ui, dropDown) = Graphics();
        ui.Button("Other", ui.Canvas("Menu"), 800, 600);

        ui.Tap(150, 120);
        // The tap that closes the list is not swallowed: the button under it is clicked as well.
        ui.Tap(810, 610);
        Assert.False(dropDown.IsOpen);
        Assert.Equal(["Other"], ui.Recorder.Calls);

        ui.Tap(150, 120);
        ui.Tap(150, 150);                      // row 0, already the value
        Assert.False(dropDown.IsOpen);
        Assert.Equal(0, dropDown.Value);
        Assert.Equal(["Other"], ui.Recorder.Calls);
    }

    [Fact]
    public void A_script_select_chooses_a_row_only_when_it_exists()
    {
        var (ui, dropDown) = Graphics();

        // Rows run from 0 to 2. A row past the end is refused, not clamped as a slide would be.
        Assert.False(ui.UI.Select(dropDown.SceneObject, 3));
        Assert.True(ui.UI.Select(dropDown.SceneObject, 2));
        ui.Game.Step();

        Assert.Equal(["Graphics:2"], ui.Recorder.Calls);
    }
}
