/*
 * Checks how virtual buttons get their keys from preferences and how a snapshot of keys becomes
 * button state. Bindings.Read takes the stored names and falls back to defaults, and ApplyTo then
 * adds buttons to the InputSnapshot it is given. Preferences live in memory and share one log with
 * the bindings, where rejected values are reported.
 */
using SchoolDay.Desktop.Input;
using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Timing;

namespace SchoolDay.Desktop.Tests.Input;

public class BindingsTests
{
    readonly DebugLog log = new();
    readonly Preferences preferences;

    /// <summary>
    /// xUnit builds a new instance for each test case, so a key stored by one case cannot reach
    /// another.
    /// </summary>
    public BindingsTests() => preferences = new Preferences(new MemoryPreferenceStore(), log, new GameTime());

    [Theory]
    [InlineData("Interact", Key.E)]
    [InlineData("Kill", Key.F)]
    [InlineData("Talk", Key.T)]
    [InlineData("Drop", Key.G)]
    [InlineData("Carry", Key.R)]
    [InlineData("CarryDrop", Key.X)]
    [InlineData("Cell", Key.P)]
    [InlineData("Jump", Key.Space)]
    public void Each_virtual_button_has_its_default_key(string button, Key key) =>
        Assert.Equal(key, Bindings.Read(preferences, log).KeyOf(button));

    [Fact]
    public void A_stored_key_name_rebinds_and_a_bad_one_keeps_the_default_with_a_log_line()
    {
        preferences.SetString("binding.Interact", "Left Shift");
        preferences.SetString("binding.Kill", "Banana");
        // An integer stored under a binding reads back as an empty name, so Talk keeps T and the
        // log line shows ''.
        preferences.SetInt("binding.Talk", 7);
        var bindings = Bindings.Read(preferences, log);
        Assert.Equal(Key.LeftShift, bindings.KeyOf("Interact"));
        Assert.Equal(Key.F, bindings.KeyOf("Kill"));
        Assert.Equal(Key.T, bindings.KeyOf("Talk"));
        Assert.Contains("Preferences: binding.Kill = 'Banana' is not a key; F is used", log.Lines);
        Assert.Contains("Preferences: binding.Talk = '' is not a key; T is used", log.Lines);
    }

    [Fact]
    public void Held_and_pressed_keys_hold_and_press_their_buttons()
    {
        var bindings = Bindings.Read(preferences, log);
        var next = new InputSnapshot();
        // X is held without being pressed, so CarryDrop must appear among the held buttons alone,
        // while E is both and yields Interact in both sets.
        next.Hold(Key.X);
        next.Hold(Key.E);
        next.KeysPressed.Add(Key.E);
        bindings.ApplyTo(next);
        Assert.Equal(["CarryDrop", "Interact"], next.ButtonsHeld.Order());
        Assert.Equal(["Interact"], next.ButtonsPressed);
    }
}
