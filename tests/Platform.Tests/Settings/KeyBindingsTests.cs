/*
 * Checks which key works which action, how a rebinding is stored, and how physical keys become the
 * input the game reads. Each test reads its bindings from preferences kept in memory. Rebind and
 * ResetToDefaults write through to those preferences, so a second Read shows what the next start
 * would find. Translate fills an InputSnapshot from the held and the newly pressed keys; there an
 * action shows up as its default key or as a named button, whichever key the player chose for it.
 */
using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Settings;
using SchoolDay.Platform.Timing;

namespace SchoolDay.Platform.Tests.Settings;

public class KeyBindingsTests
{
    readonly DebugLog log = new();
    readonly Preferences preferences;

    public KeyBindingsTests() => preferences = new Preferences(new MemoryPreferenceStore(), log, new GameTime());

    [Fact]
    public void Every_action_starts_on_its_own_default_key()
    {
        var bindings = KeyBindings.Read(preferences, log);
        Assert.All(KeyBindings.Actions, action => Assert.Equal(action.DefaultKey, bindings.KeyOf(action.Name)));
        // With no duplicates the distinct count equals the number of actions; two actions sharing
        // a default would make it smaller.
        Assert.Equal(KeyBindings.Actions.Count, KeyBindings.Actions.Select(action => action.DefaultKey).Distinct().Count());
    }

    /// <summary>
    /// Binding Run to LeftShift, the key it already has, counts as Bound and not as Taken. Escape
    /// cancels the rebinding, so no holder is reported for it, while E and P are refused with the
    /// name of the action that holds them.
    /// </summary>
    [Theory]
    [InlineData("Run", Key.Z, RebindOutcome.Bound, null)]
    [InlineData("Run", Key.E, RebindOutcome.Taken, "Interact")]
    [InlineData("Run", Key.LeftShift, RebindOutcome.Bound, null)]
    [InlineData("Interact", Key.Escape, RebindOutcome.Cancelled, null)]
    [InlineData("Pause", Key.P, RebindOutcome.Taken, "Cell")]
    [InlineData("Pause", Key.F1, RebindOutcome.Bound, null)]
    public void A_pressed_key_binds_unless_it_is_taken_or_Escape(string action, Key key, RebindOutcome outcome, string? holder)
    {
        var bindings = KeyBindings.Read(preferences, log);
        var before = bindings.KeyOf(action);

        Assert.Equal(outcome, bindings.Rebind(action, key, out var held));

        Assert.Equal(holder, held?.Name);
        Assert.Equal(outcome == RebindOutcome.Bound ? key : before, bindings.KeyOf(action));
        // A binding is stored as the key's enum name, for example binding.Run = Z. A refused or
        // cancelled attempt stores nothing, so the entry is missing altogether and does not hold
        // the default.
        if (outcome == RebindOutcome.Bound) Assert.Equal(key.ToString(), preferences.GetString($"binding.{action}"));
        else Assert.False(preferences.HasKey($"binding.{action}"));
    }

    [Fact]
    public void Defaults_puts_every_key_back_and_the_next_start_reads_what_was_stored()
    {
        var bindings = KeyBindings.Read(preferences, log);
        bindings.Rebind("MoveForward", Key.I, out _);
        // A second Read over the same preferences plays the part of the next start.
        Assert.Equal(Key.I, KeyBindings.Read(preferences, log).KeyOf("MoveForward"));

        bindings.ResetToDefaults();

        Assert.Equal(Key.W, KeyBindings.Read(preferences, log).KeyOf("MoveForward"));
    }

    /// <summary>
    /// The three rows are a name that is no key, a key another action holds, and the key reserved
    /// for the pause. Each falls back to F, Kill's default.
    /// </summary>
    [Theory]
    [InlineData("Banana", "binding.Kill = 'Banana' is not a key; F is used")]
    [InlineData("E", "binding.Kill = 'E' is already Interact's key; F is used")]
    [InlineData("Escape", "binding.Kill = 'Escape' is the pause's key; F is used")]
    public void A_bad_stored_binding_keeps_the_default_with_one_log_line(string stored, string line)
    {
        preferences.SetString("binding.Kill", stored);
        Assert.Equal(Key.F, KeyBindings.Read(preferences, log).KeyOf("Kill"));
        Assert.Equal($"Preferences: {line}", Assert.Single(log.Lines));
        // The default is also written back over the bad value, so a later read finds a valid key.
        Assert.Equal("F", preferences.GetString("binding.Kill"));
    }

    [Fact]
    public void A_rebound_key_works_its_action_and_the_key_it_replaced_does_nothing()
    {
        var bindings = KeyBindings.Read(preferences, log);
        bindings.Rebind("Run", Key.Z, out _);
        bindings.Rebind("Interact", Key.Enter, out _);

        // Z and Enter are the new keys, LeftShift and E the ones they replaced, and Up was never
        // bound. They all go down together, so each assertion below tells which key had an effect.
        var next = Translate(bindings, holdToRun: false, Key.Z, Key.LeftShift, Key.Enter, Key.E, Key.Up);

        Assert.True(next.KeysHeld[(int)Key.LeftShift]);
        Assert.Contains("Interact", next.ButtonsPressed);
        Assert.False(next.KeysHeld[(int)Key.Z] || next.KeysHeld[(int)Key.Enter]);
        // E, freed, is only itself again (the customisation's turn key), and the arrows were never bindings.
        Assert.True(next.KeysHeld[(int)Key.E] && next.KeysHeld[(int)Key.Up]);
        // Enter alone accounts for this entry; E no longer gives a button.
        Assert.Equal(["Interact"], next.ButtonsHeld);
    }

    // The pause moved to P keeps Escape, the menus' way back; Alt bound to an action is still Alt for Alt+Enter.
    [Fact]
    public void Escape_and_Alt_stay_themselves_whatever_they_are_bound_to()
    {
        var bindings = KeyBindings.Read(preferences, log);
        // P is Cell's key at first, so Cell has to move away before Pause can take P; otherwise
        // the next rebinding would come back as Taken.
        bindings.Rebind("Cell", Key.O, out _);
        Assert.Equal(RebindOutcome.Bound, bindings.Rebind("Pause", Key.P, out _));
        bindings.Rebind("Crouch", Key.LeftAlt, out _);

        var next = Translate(bindings, holdToRun: false, Key.Escape, Key.LeftAlt);

        // C was not pressed: it comes from LeftAlt, now bound to Crouch, whose default key is C.
        // LeftAlt is passed on as itself as well.
        Assert.True(next.KeysHeld[(int)Key.Escape] && next.KeysHeld[(int)Key.LeftAlt] && next.KeysHeld[(int)Key.C]);
        Assert.True(Translate(bindings, holdToRun: false, Key.P).KeysHeld[(int)Key.Escape]);
    }

    [Fact]
    public void Holding_to_run_counts_the_held_run_key_as_pressed_in_every_frame()
    {
        var bindings = KeyBindings.Read(preferences, log);
        var held = new bool[Enum.GetValues<Key>().Length];
        held[(int)Key.LeftShift] = true;

        var pressing = new InputSnapshot();
        // The empty list of pressed keys stands for a later frame of a long hold, when the key is
        // down but did not go down just now. Only holdToRun turns that into a press.
        bindings.Translate(held, [], pressing, holdToRun: false);
        var holding = new InputSnapshot();
        bindings.Translate(held, [], holding, holdToRun: true);

        Assert.DoesNotContain(Key.LeftShift, pressing.KeysPressed);
        Assert.Contains(Key.LeftShift, holding.KeysPressed);
    }

    static InputSnapshot Translate(KeyBindings bindings, bool holdToRun, params Key[] down)
    {
        // The array is indexed by the numeric value of Key, so each value used must be below the
        // number of enum values.
        var held = new bool[Enum.GetValues<Key>().Length];
        foreach (var key in down) held[(int)key] = true;
        var next = new InputSnapshot();
        // The same keys are given as held and as newly pressed, which models the first frame of a
        // press.
        bindings.Translate(held, [.. down], next, holdToRun);
        return next;
    }
}
