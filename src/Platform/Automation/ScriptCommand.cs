namespace SchoolDay.Platform.Automation;

/// <summary>One line of an input script: at a time of unscaled run time, a verb with its arguments.</summary>
public sealed record ScriptCommand(int Line, double Time, string Verb, IReadOnlyList<string> Arguments)
{
    public string Argument(int index) => Arguments[index];

    /// <summary>A finite number: NaN, an infinity or a value past a float's range would spread through the
    /// input smoothing and the navigation of everything it moves.</summary>
    public float Number(int index) =>
        float.TryParse(Arguments[index], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float value)
        && float.IsFinite(value)
            ? value
            : throw new ScriptException(Line, $"'{Arguments[index]}' is not a finite number");

    public override string ToString() => $"line {Line}: {Time} {Verb} {string.Join(' ', Arguments)}";
}
