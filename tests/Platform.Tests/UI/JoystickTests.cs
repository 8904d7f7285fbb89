/*
 * Checks how an on-screen joystick turns a pointer drag, or a value set directly in the input,
 * into horizontal and vertical values from -1 to 1. Stick builds one joystick on a canvas, with a
 * chosen dead zone and platform kind. The tests then set the pointer or the override for the next
 * frame, step the game and read the values.
 */
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public class JoystickTests
{
    // The base is centred at (200, 500) with a handle range of 60.
    static (UiScene ui, Joystick stick) Stick(float deadZone = 0f, bool touch = true)
    {
        var ui = new UiScene(touch);
        // The rectangle starts at (140, 440) and is 120 wide and high, which puts its centre at
        // 140 + 60 = 200 and 440 + 60 = 500.
        var stick = ui.Element("Joystick", ui.Canvas(), 140, 440, 120, 120)
            .Add(new Joystick { HandleRange = 60, DeadZone = deadZone });
        return (ui, stick);
    }

    [Fact]
    public void The_values_follow_a_drag_from_the_base_clamped_to_the_range_and_return_to_zero_on_release()
    {
        var (ui, stick) = Stick();

        ui.PointerAt(200, 500, held: true);
        ui.Game.Step();
        Assert.Equal((0f, 0f), (stick.Horizontal, stick.Vertical));

        ui.PointerAt(230, 470, held: true);                 // right and up by half the range
        ui.Game.Step();
        // The pointer is 30 right of and 30 above the centre, and 30 / 60 = 0.5. Screen y grows
        // downwards but Vertical grows upwards, so the sign flips there, while HandleOffset keeps
        // the screen's direction.
        Assert.Equal((0.5f, 0.5f), (stick.Horizontal, stick.Vertical));
        Assert.Equal(new Vector2(30, -30), stick.HandleOffset);

        ui.PointerAt(200, 800, held: true);                 // far below the base: still dragging, full down
        ui.Game.Step();
        // 300 below the centre is clamped to the range of 60, which gives -1.
        Assert.Equal((0f, -1f), (stick.Horizontal, stick.Vertical));

        ui.PointerAt(200, 800, held: false);
        ui.Game.Step();
        Assert.Equal((0f, 0f), (stick.Horizontal, stick.Vertical));
    }

    [Fact]
    public void A_drag_that_began_outside_the_base_moves_nothing()
    {
        var (ui, stick) = Stick();

        ui.PointerAt(600, 500, held: true);
        ui.Game.Step();
        ui.PointerAt(230, 500, held: true);
        ui.Game.Step();

        // At x 230 a drag begun on the base would read 0.5; this one began at 600, beyond the
        // base's right edge at 260.
        Assert.Equal(0f, stick.Horizontal);
    }

    [Fact]
    public void A_deflection_inside_the_dead_zone_reads_zero()
    {
        var (ui, stick) = Stick(deadZone: 0.2f);

        ui.PointerAt(206, 500, held: true);
        ui.Game.Step(2);

        // 6 / 60 = 0.1 is below the dead zone of 0.2, so the value is zero, but the handle still
        // follows the pointer.
        Assert.Equal(0f, stick.Horizontal);
        Assert.Equal(new Vector2(6, 0), stick.HandleOffset);
    }

    [Fact]
    public void An_override_gives_the_values_directly_until_it_ends()
    {
        var (ui, stick) = Stick();

        ui.World.Input.Next.Joystick = new Vector2(-0.4f, 2f);
        ui.Game.Step();
        // The override is clamped too, from 2 to 1, and its y is taken as up without a change of
        // sign.
        Assert.Equal((-0.4f, 1f), (stick.Horizontal, stick.Vertical));

        ui.World.Input.Next.Joystick = null;
        ui.Game.Step();
        Assert.Equal((0f, 0f), (stick.Horizontal, stick.Vertical));
    }

    [Fact]
    public void Off_a_touch_platform_the_stick_is_not_on_the_screen_but_an_override_still_reaches_it()
    {
        var (ui, stick) = Stick(touch: false);

        Assert.False(stick.IsShown);
        Assert.Null(ui.UI.ElementAt(new Vector2(200, 500)));
        ui.PointerAt(260, 500, held: true);
        ui.Game.Step();
        Assert.Equal(0f, stick.Horizontal);

        ui.World.Input.Next.Joystick = new Vector2(0.5f, 0f);
        ui.Game.Step();
        Assert.Equal(0.5f, stick.Horizontal);
    }

    [Fact]
    public void Hiding_the_joystick_object_mid_drag_zeroes_it()
    {
        var (ui, stick) = Stick();
        ui.PointerAt(260, 500, held: true);
        ui.Game.Step();
        Assert.Equal(1f, stick.Horizontal);

        stick.SceneObject.SetActive(false);

        // Read without another step: hiding the object has to clear the value at once.
        Assert.Equal(0f, stick.Horizontal);
    }
}
