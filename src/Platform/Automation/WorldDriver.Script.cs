using System.Globalization;
using SchoolDay.Platform.Input;

namespace SchoolDay.Platform.Automation;

// Applying the lines of an input script.
public sealed partial class WorldDriver
{
    /// <summary>A screenshot asked for by a script; only a host with a window can take it.</summary>
    public event Action<string>? ScreenshotRequested;

    /// <summary>Raised for each script line that changes the world itself rather than its input ("place", "invoke").</summary>
    public event Action<ScriptCommand>? Changed;

    /// <summary>Set by a script's "quit".</summary>
    public bool QuitRequested { get; private set; }

    ScriptTimeline? script;
    readonly List<ScriptCommand> due = [];

    /// <summary>Plays an input script from now on: <see cref="ApplyDueLines"/> applies its lines as the run time reaches them.</summary>
    public void Play(ScriptTimeline timeline) => script = timeline;

    /// <summary>Applies, in file order, the lines of the script due by now (time ≤ run time), before the coming frame.</summary>
    public void ApplyDueLines()
    {
        if (script is null) return;
        due.Clear();
        script.TakeDue(RunTime, due);
        foreach (var command in due) Apply(command);
    }

    /// <summary>Applies one script line now, before the next frame; a line that cannot act is a <see cref="ScriptException"/>.</summary>
    public void Apply(ScriptCommand command)
    {
        try { Dispatch(command); }
        catch (ArgumentException error) { throw new ScriptException(command.Line, error.Message); }
    }

    void Dispatch(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case "press": Press(c.Argument(0)); break;
            case "hold": Hold(c.Argument(0), c.Number(1)); break;
            case "key": HoldKey(ParseKey(c), c.Number(1)); break;
            case "pad": HoldPad(ParsePad(c), c.Number(1)); break;
            case "axis": SetAxis(c.Argument(0), c.Number(1), c.Number(2)); break;
            case "joystick": SetJoystick(new Vector2(c.Number(0), c.Number(1)), c.Number(2)); break;
            case "click": Refused(c, Click(c.Argument(0)), "is not clickable now"); break;
            case "select": Refused(c, Select(c.Argument(0), (int)c.Number(1)), "is not a drop-down that can take that row now"); break;
            case "slide": Refused(c, Slide(c.Argument(0), c.Number(1)), "is not a slider that can be moved now"); break;
            case "place": ApplyPlace(c); Changed?.Invoke(c); break;
            case "invoke": Invoke(c.Argument(0), c.Argument(1)); Changed?.Invoke(c); break;
            case "screenshot": ScreenshotRequested?.Invoke(c.Argument(0)); break;
            case "quit": QuitRequested = true; break;
            default: throw new ScriptException(c.Line, $"unknown verb '{c.Verb}'");
        }
    }

    void ApplyPlace(ScriptCommand c)
    {
        if (c.Argument(1) == "near")
            PlaceNear(c.Argument(0), c.Argument(2), c.Arguments.Count > 3 ? c.Number(3) : 1f);
        else if (c.Arguments.Count == 4)
            Place(c.Argument(0), new Vector3(c.Number(1), c.Number(2), c.Number(3)));
        else
            throw new ScriptException(c.Line, "place takes <object> <x> <y> <z> or <object> near <other> [distance]");
    }

    static Key ParseKey(ScriptCommand c) =>
        KeyNames.TryParse(c.Argument(0), out var key) ? key : throw new ScriptException(c.Line, $"unknown key '{c.Argument(0)}'");

    static PadButton ParsePad(ScriptCommand c) =>
        PadNames.TryParse(c.Argument(0), out var button) ? button : throw new ScriptException(c.Line, $"unknown pad button '{c.Argument(0)}'");

    // A click on something that cannot be clicked is not an error of the script: a player's click can miss too.
    // It is written to the log so a trace shows it.
    void Refused(ScriptCommand c, bool acted, string why)
    {
        if (!acted) World.Log.Write($"script line {c.Line.ToString(CultureInfo.InvariantCulture)}: '{c.Argument(0)}' {why}");
    }
}
