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
        StopListening();
        listening = row;
        listeningSince = Time.Frame;
        Input.CapturingKey = true;
        row.KeyText.Text = "...";
        Message.Text = $"Press a key for \"{LabelOf(row)}\" (Escape cancels).";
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
            RebindOutcome.Bound => $"\"{LabelOf(row)}\" is now {KeyText(key)}.",
            RebindOutcome.Taken => $"{KeyText(key)} is already the key of \"{holder!.Label}\": choose another.",
            _ => $"\"{LabelOf(row)}\" keeps {KeyText(keys.KeyOf(row.Action))}.",
        };
        StopListening();
    }

    void StopListening()
    {
        if (listening is null) return;
        listening = null;
        Input.CapturingKey = false;
        ShowKeys();
    }

    protected override void OnDestroyed()
    {
        if (listening is not null) Input.CapturingKey = false;
    }

    static string LabelOf(BindingButton row) => KeyBindings.ActionNamed(row.Action)?.Label ?? row.Action;

    static string KeyText(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        _ => key.ToString(),
    };
}
