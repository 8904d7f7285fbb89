using System.Globalization;
using System.Text;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Automation;

/// <summary>
/// Writes down a run's input as a script that plays it again: the seed, each frame's delta, and the input in
/// the script's own verbs, one line a change. Held keys, virtual buttons, axes, the mouse and the joystick are
/// read from each frame's input as the driver is about to step (the devices' and the script's together),
/// and become <c>key</c>, <c>pad</c>, <c>hold</c>, <c>axis</c> and <c>joystick</c> lines once they are let go; what
/// the pointer did in the interface becomes <c>click</c>, <c>select</c>, <c>slide</c> and, for touch controls,
/// <c>hold</c> and <c>joystick</c>; a script's <c>place</c> and <c>invoke</c> are copied. A drag of the pointer
/// outside the interface (the touch platform's camera) has no script verb and is not written.
/// </summary>
public sealed partial class InputRecorder : IDisposable
{
    // A line of deltas holds this many frames: half a second at 60 frames a second.
    const int DeltasPerLine = 30;

    readonly WorldDriver driver;
    readonly StringBuilder text = new();
    readonly List<float> deltas = [];
    readonly Dictionary<string, double> open = [];
    readonly HashSet<string> held = [];
    readonly HashSet<SceneObject> clicked = [];
    double frameStart = double.NaN;
    float frameDelta, previousDelta;

    public InputRecorder(WorldDriver driver, ulong seed)
    {
        this.driver = driver;
        text.Append("# a recorded run: play it again with schoolday --headless --script <this file>\n");
        text.Append(CultureInfo.InvariantCulture, $"seed {seed}\n");
        driver.Stepping += OnStepping;
        driver.Changed += OnChanged;
        driver.World.UI.UserActed += OnActed;
    }

    /// <summary>Moves what has been written down so far to <paramref name="output"/>.</summary>
    public void WriteTo(TextWriter output)
    {
        output.Write(text);
        text.Clear();
    }

    /// <summary>Ends every input still held where the last frame ended and writes the deltas not yet written.</summary>
    public void Finish()
    {
        if (double.IsNaN(frameStart)) return;
        EndFrame();
        foreach (var (body, start) in open) Line(start, $"{body} {Seconds(start, driver.RunTime, frameDelta)}");
        open.Clear();
        WriteDeltas();
    }

    public void Dispose()
    {
        driver.Stepping -= OnStepping;
        driver.Changed -= OnChanged;
        driver.World.UI.UserActed -= OnActed;
    }

    // The frame before this one is complete: what the interface did in it is known. Then this frame's input.
    void OnStepping(InputSnapshot next, float delta)
    {
        if (!double.IsNaN(frameStart)) EndFrame();
        frameStart = driver.RunTime;
        (previousDelta, frameDelta) = (frameDelta, delta);
        deltas.Add(delta);
        if (deltas.Count >= DeltasPerLine) WriteDeltas();
        Read(next);
    }

    void OnChanged(ScriptCommand command) => Line(driver.RunTime, $"{command.Verb} {string.Join(' ', command.Arguments.Select(Quoted))}");

    void WriteDeltas()
    {
        if (deltas.Count == 0) return;
        text.Append("frames");
        foreach (float delta in deltas) text.Append(' ').Append(delta.ToString("R", CultureInfo.InvariantCulture));
        text.Append('\n');
        deltas.Clear();
    }

    void Line(double time, string line) =>
        text.Append(time.ToString("R", CultureInfo.InvariantCulture)).Append(' ').Append(line).Append('\n');

    // A hold lasts from its first frame to its last; half the last frame short, so that rounding of the
    // seconds as a script reads them can never make it end a frame early or late.
    static string Seconds(double start, double end, float lastDelta) =>
        Math.Max(0.0, end - start - lastDelta * 0.5).ToString("R", CultureInfo.InvariantCulture);

    static string Quoted(string word) => word.Contains(' ') ? $"\"{word}\"" : word;

    static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
