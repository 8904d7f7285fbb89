/*
 * Carries one key rebinding from click to answer. Listen marks the row and turns key capture on;
 * ListenForKey, run by OnFrame, passes the pressed key to the bindings, or cancels on pad button
 * B, and Answer reports the outcome. While listening is null no row waits and the frame step does
 * nothing.
 */
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Settings;

namespace SchoolDay.Game.Options;

// Rebinding: a row's click waits for a key, from the next frame on (the click's own Enter is not the answer).
public sealed partial class DesktopSettings
{
    BindingButton? listening;
    long listeningSince;

    public void Listen(BindingButton row)
    {
        // A click while another row waits first gives that row its key text back.
        StopListening();
        listening = row;
        listeningSince = Time.Frame;
        Input.CapturingKey = true;
        row.KeyText.Text = "...";
        Message.Text = SettingsText.Listening(row.Label.Text);
    }

    void ListenForKey()
    {
        if (listening is null || Time.Frame <= listeningSince) return;
        if (Input.PadPressed(PadButton.B))
        {
            Answer(RebindOutcome.Cancelled, null);
            return;
        }
        var key = Input.FirstKeyPressed();
        if (key == Key.None) return;
        var outcome = keys.Rebind(listening.Action, key, out var holder);
        Answer(outcome, holder, key);
    }

    void Answer(RebindOutcome outcome, KeyAction? holder, Key key = Key.None)
    {
        var row = listening!;
        Message.Text = outcome switch
        {
            RebindOutcome.Bound => SettingsText.Bound(row.Label.Text, key),
            RebindOutcome.Taken => SettingsText.Taken(key, RowOf(holder!).Label.Text),
            _ => SettingsText.Kept(row.Label.Text, keys.KeyOf(row.Action)),
        };
        StopListening();
    }

    void StopListening()
    {
        if (listening is null) return;
        listening = null;
        Input.CapturingKey = false;
        // Redraws from the bindings, so the dots give way to the new key, or to the old one if
        // nothing was bound.
        ShowKeys();
    }

    protected override void OnDestroyed()
    {
        // The capture flag belongs to Input, so it would stay on after this component is gone.
        if (listening is not null) Input.CapturingKey = false;
    }

    /// <summary>
    /// First throws when no row matches, so an action that can hold a key needs a row in Bindings.
    /// </summary>
    BindingButton RowOf(KeyAction action) => Bindings.First(row => row.Action == action.Name);
}
