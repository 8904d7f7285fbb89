/*
 * Checks how buttons answer to the pointer, to their keys and to clicks made by scripts, and which
 * element wins when several overlap. Each test builds its canvases and buttons in a UiScene, sets
 * the pointer or keys for the next frame and then steps the game, which is when input is handled.
 * Every button made there is bound to a relay that adds the button's name to Recorder.Calls, so
 * that list shows which clicks arrived and in what order.
 */
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void A_press_and_release_over_a_button_clicks_it_once_on_the_release()
    {
        var ui = new UiScene();
        var start = ui.Button("Start", ui.Canvas(), 100, 100);

        ui.PointerAt(120, 120, held: true);
        // Several frames with the pointer held show that neither the press nor the holding clicks.
        ui.Game.Step(3);
        Assert.Empty(ui.Recorder.Calls);
        Assert.True(start.IsPressed);

        ui.PointerAt(120, 120, held: false);
        // The extra frames after the release would reveal a click that repeats.
        ui.Game.Step(3);
        Assert.Equal(["Start"], ui.Recorder.Calls);
        Assert.False(start.IsPressed);
    }

    [Fact]
    public void A_release_away_from_the_pressed_button_clicks_nothing()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas();
        ui.Button("A", canvas, 0, 0);
        ui.Button("B", canvas, 200, 0);

        ui.PointerAt(10, 10, held: true);
        ui.Game.Step();
        // The pointer is still held when it moves from A to B, so the release happens over a
        // button that was never pressed. Neither of them may click.
        ui.PointerAt(210, 10, held: true);
        ui.Game.Step();
        ui.PointerAt(210, 10, held: false);
        ui.Game.Step();

        Assert.Empty(ui.Recorder.Calls);
    }

    [Fact]
    public void A_buttons_key_clicks_it_once_when_it_goes_down_and_only_while_the_button_is_shown()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas();
        var yes = ui.Button("Yes", canvas, 0, 0);
        var no = ui.Button("No", canvas, 200, 0);
        yes.Key = Input.Key.Digit1;
        no.Key = Input.Key.Digit2;
        no.Enabled = false;

        ui.World.Input.Next.KeysHeld[(int)Input.Key.Digit1] = true;
        ui.World.Input.Next.KeysHeld[(int)Input.Key.Digit2] = true;
        // Both keys stay down for three frames, yet Yes clicks once, since only the key going down
        // counts. The disabled No ignores its key.
        ui.Game.Step(3);

        Assert.Equal(["Yes"], ui.Recorder.Calls);
    }

    [Fact]
    public void A_script_click_acts_in_the_next_frame_once()
    {
        var ui = new UiScene();
        var start = ui.Button("Start", ui.Canvas(), 100, 100);

        Assert.True(ui.UI.Click(start.SceneObject));
        // Click has accepted the request, but the handler runs only in the next step.
        Assert.Empty(ui.Recorder.Calls);
        ui.Game.Step(3);

        Assert.Equal(["Start"], ui.Recorder.Calls);
    }

    /// <summary>
    /// Each name selects a case in the switch below; a name without a case would switch nothing off
    /// and fail the test.
    /// </summary>
    public static TheoryData<string> Blockers => ["button disabled", "image disabled", "parent inactive", "canvas disabled", "parent button hidden"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void An_element_switched_off_ignores_clicks_and_the_pointer(string blocker)
    {
        var ui = new UiScene();
        var canvas = ui.Canvas();
        var parent = ui.Button("Parent", canvas, 0, 0, 400, 400);
        var button = ui.Button("Child", parent.SceneObject, 100, 100);
        switch (blocker)
        {
            case "button disabled": button.Enabled = false; break;
            case "image disabled": button.SceneObject.Get<Image>()!.Enabled = false; break;
            case "parent inactive": parent.SceneObject.SetActive(false); break;
            case "canvas disabled": canvas.Get<Canvas>()!.Enabled = false; break;
            // Only the parent's image is hidden here, and the child's own parts stay enabled:
            // hiding a button hides what lies beneath it in the hierarchy.
            case "parent button hidden": parent.SceneObject.Get<Image>()!.Enabled = false; break;
        }

        Assert.False(ui.UI.IsClickable(button.SceneObject));
        Assert.False(ui.UI.Click(button.SceneObject));
        ui.Tap(150, 150);
        // One more frame, so that a click wrongly queued for the next frame would still be
        // noticed.
        ui.Game.Step();

        // In some cases the parent stays clickable and may take the tap itself, so only Child is
        // ruled out and the list need not be empty.
        Assert.DoesNotContain("Child", ui.Recorder.Calls);
    }

    [Fact]
    public void Switching_a_button_back_on_makes_it_clickable_again()
    {
        var ui = new UiScene();
        var kill = ui.Button("Kill", ui.Canvas(), 0, 0);
        kill.Enabled = false;
        // This tap falls while the button is off and must leave no trace, so the single entry
        // below belongs to the second tap.
        ui.Tap(10, 10);

        kill.Enabled = true;
        ui.Tap(10, 10);

        Assert.Equal(["Kill"], ui.Recorder.Calls);
    }

    [Fact]
    public void The_later_sibling_covers_the_earlier_one()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas();
        var under = ui.Button("Under", canvas, 0, 0);
        ui.Button("Over", canvas, 50, 0);

        // Under spans x 0 to 100 and Over 50 to 150. The script click on Under is refused although
        // its left half is free; the tap at 60 lies in both and goes to Over, and the one at 10
        // reaches Under.
        Assert.False(ui.UI.Click(under.SceneObject));
        ui.Tap(60, 10);
        ui.Tap(10, 10);

        Assert.Equal(["Over", "Under"], ui.Recorder.Calls);
    }

    [Fact]
    public void The_canvas_with_the_higher_sort_order_takes_the_pointer_whatever_the_order_of_creation()
    {
        var ui = new UiScene();
        // Top is created first, so an order taken from creation would put Bottom above it and the
        // panel would not block the tap.
        var top = ui.Canvas("Top", sortOrder: 5);
        var bottom = ui.Canvas("Bottom", sortOrder: 1);
        ui.Button("OnBottom", bottom, 0, 0);
        ui.Element("Panel", top, 0, 0, 1280, 720);   // a plain image covering the screen

        Assert.Equal("Panel", ui.UI.ElementAt(new(10, 10))?.Name);
        ui.Tap(10, 10);
        Assert.Empty(ui.Recorder.Calls);

        // 0 is below Bottom's 1, so the two canvases change places and the same tap now reaches
        // the button.
        top.Get<Canvas>()!.SortOrder = 0;
        ui.Tap(10, 10);
        Assert.Equal(["OnBottom"], ui.Recorder.Calls);
    }

    [Fact]
    public void A_plain_child_of_a_button_answers_for_it_while_shown_and_covers_nothing_while_hidden()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas();
        var drop = ui.Button("Drop", canvas, 0, 0, 200, 200);
        var talk = ui.Button("Talk", canvas, 0, 0, 200, 200);
        ui.Element("Icon", talk.SceneObject, 50, 50);

        // The point lies on the icon, from 50 to 150 across, but the icon has no button of its
        // own, so the lookup gives the button above it in the hierarchy.
        Assert.Same(talk.SceneObject, ui.UI.ElementAt(new(60, 60)));
        ui.Tap(60, 60);

        // Hiding Talk's image takes the icon with it; if the icon still caught the pointer, Drop
        // would not get the next tap.
        talk.SceneObject.Get<Image>()!.Enabled = false;
        Assert.Same(drop.SceneObject, ui.UI.ElementAt(new(60, 60)));
        ui.Tap(60, 60);

        Assert.Equal(["Talk", "Drop"], ui.Recorder.Calls);
    }

    [Fact]
    public void A_fault_in_one_handler_leaves_the_others_running()
    {
        var ui = new UiScene();
        var quit = ui.Button("Quit", ui.Canvas(), 0, 0);
        var faulty = ui.World.CreateObject("Faulty").Add(new Relay { Recorder = ui.Recorder, Detail = () => throw new InvalidOperationException() });
        // Placed first, so the fault comes before the button's own handler. Detail throws while
        // the relay is still building its entry, so the faulty call adds nothing to the list and
        // shows only in ErrorCount.
        quit.OnClick.Insert(0, new BoundMethod(faulty, nameof(Relay.Fire)));

        ui.Tap(10, 10);

        Assert.Equal(["Quit"], ui.Recorder.Calls);
        Assert.Equal(1, ui.World.ErrorCount);
    }

    [Fact]
    public void Hover_follows_the_pointer()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas();
        var a = ui.Button("A", canvas, 0, 0);
        var b = ui.Button("B", canvas, 200, 0);

        ui.PointerAt(10, 10, held: false);
        ui.Game.Step();
        Assert.Equal((true, false), (a.IsHovered, b.IsHovered));

        ui.PointerAt(210, 10, held: false);
        ui.Game.Step();
        Assert.Equal((false, true), (a.IsHovered, b.IsHovered));
    }

    [Fact]
    public void A_switched_button_fades_over_a_short_real_time_whatever_the_time_scale()
    {
        var ui = new UiScene();
        var interact = ui.Button("Interact", ui.Canvas(), 0, 0);
        // At a tenth of normal speed, a fade that ran on scaled time would hardly have moved after
        // four frames and would miss the range below.
        ui.World.Time.Scale = 0.1f;
        Assert.Equal(1f, interact.Fade);

        interact.Enabled = false;
        ui.Game.Step(4);
        Assert.InRange(interact.Fade, 0.4f, 0.7f);
        // The button stops taking clicks as soon as it is disabled, while its fade is still under
        // way.
        Assert.False(ui.UI.IsClickable(interact.SceneObject));
        ui.Game.Step(6);
        Assert.Equal(0f, interact.Fade);

        interact.Enabled = true;
        ui.Game.Step(10);
        Assert.Equal(1f, interact.Fade);
    }
}
