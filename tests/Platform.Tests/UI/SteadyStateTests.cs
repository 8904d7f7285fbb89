/*
 * Checks that stepping the game allocates no memory while the pointer works a crowded screen. The
 * test lays out 60 panels with icons, buttons and virtual buttons plus a joystick, and PlayRound
 * drives the pointer over them for 120 frames.
 */
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Platform.Tests.UI;

public class SteadyStateTests
{
    [Fact]
    public void The_pointer_step_allocates_nothing_over_a_full_screen_of_elements()
    {
        var ui = new UiScene(touch: true);
        var canvas = ui.Canvas();
        for (int i = 0; i < 60; i++)
        {
            var panel = ui.Element($"Panel{i}", canvas, i % 10 * 120, i / 10 * 110, 110, 100);
            ui.Element($"Icon{i}", panel, 10, 10, 40, 40);
            if (i % 2 == 0) panel.AddComponent<Button>();
            if (i % 4 == 0) panel.Add(new VirtualButton { InputName = i % 8 == 0 ? "Interact" : "Q", IsKey = i % 8 != 0 });
        }
        var stick = ui.Element("Joystick", canvas, 0, 600, 120, 120).AddComponent<Joystick>();
        // An unmeasured first round, so that allocations made only on first use do not count.
        PlayRound(ui);

        long allocated = Allocations.Fewest(() => PlayRound(ui));

        // Shows that the round really reached the stick; it ends in mid-drag.
        Assert.NotEqual(0f, stick.Horizontal);
        Assert.Equal(0, allocated);
    }

    // Hover across buttons and icons, hold a touch button and a touch key, then drag the stick.
    static void PlayRound(UiScene ui)
    {
        for (int frame = 0; frame < 120; frame++)
        {
            // The pointer is up through frame 30 and again at 60 and 90, so each hold starts with
            // a fresh press at its new place.
            bool held = frame % 30 != 0 && frame > 30;
            float x = frame switch { < 30 => frame * 40, < 60 => 50, < 90 => 530, _ => frame % 30 };
            ui.PointerAt(x, frame < 90 ? 50 : 660, held);
            ui.Game.Step();
        }
    }
}
