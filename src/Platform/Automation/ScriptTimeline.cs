using System.Globalization;

namespace SchoolDay.Platform.Automation;

/// <summary>
/// An input script read from text: lines of <c>&lt;seconds&gt; &lt;verb&gt; &lt;arguments&gt;</c>, "#" starting a comment.
/// Object names may contain spaces when quoted ("PESO PLACEHOLDER"). Commands are kept in time order,
/// lines of the same time in file order. A recorded run (<see cref="InputRecorder"/>) also says, in lines
/// without a time, the seed it was played with (<c>seed 42</c>) and the delta of each of its frames in order
/// (<c>frames 0.016 0.017 ...</c>, as many lines as it takes), so that it can be played again as it was.
/// </summary>
public sealed class ScriptTimeline
{
    /// <summary>Every verb with its least and most argument counts.</summary>
    static readonly Dictionary<string, (int Min, int Max)> verbs = new()
    {
        ["press"] = (1, 1), ["hold"] = (2, 2), ["key"] = (2, 2), ["pad"] = (2, 2), ["axis"] = (3, 3), ["joystick"] = (3, 3),
        ["click"] = (1, 1), ["select"] = (2, 2), ["slide"] = (2, 2), ["place"] = (3, 4), ["invoke"] = (2, 2),
        ["screenshot"] = (1, 1), ["quit"] = (0, 0),
    };

    /// <summary>The arguments of each verb that are numbers ("place" says its own).</summary>
    static readonly Dictionary<string, int[]> numbers = new()
    {
        ["hold"] = [1], ["key"] = [1], ["pad"] = [1], ["axis"] = [1, 2], ["joystick"] = [0, 1, 2], ["select"] = [1], ["slide"] = [1],
    };

    readonly List<ScriptCommand> commands;
    readonly List<float> deltas = [];
    int next;

    ScriptTimeline(List<ScriptCommand> commands) => this.commands = commands;

    public IReadOnlyList<ScriptCommand> Commands => commands;

    /// <summary>The seed of the recorded run, if the script says one.</summary>
    public ulong? Seed { get; private set; }

    /// <summary>The delta of each frame of the recorded run, in order; empty for a script written by hand.</summary>
    public IReadOnlyList<float> Deltas => deltas;

    public bool IsFinished => next >= commands.Count;

    public static ScriptTimeline Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var header = new ScriptTimeline(commands);
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
            if (header.ParseLine(i + 1, lines[i]) is { } command) commands.Add(command);
        // A stable sort keeps lines due at the same time in file order.
        var timeline = new ScriptTimeline([.. commands.OrderBy(c => c.Time)]) { Seed = header.Seed };
        timeline.deltas.AddRange(header.deltas);
        return timeline;
    }

    /// <summary>The commands due at or before a run time that have not been handed out yet.</summary>
    public void TakeDue(double time, List<ScriptCommand> into)
    {
        while (next < commands.Count && commands[next].Time <= time + 1e-9) into.Add(commands[next++]);
    }

    ScriptCommand? ParseLine(int number, string line)
    {
        int hash = line.IndexOf('#');
        if (hash >= 0 && !InsideQuotes(line, hash)) line = line[..hash];
        var words = Split(line, number);
        if (words.Count == 0) return null;
        if (words[0] is "seed" or "frames")
        {
            ReadRecorded(number, words);
            return null;
        }
        if (!double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double time) || !(time >= 0) || double.IsInfinity(time))
            throw new ScriptException(number, $"'{words[0]}' is not a time in seconds");
        if (words.Count < 2) throw new ScriptException(number, "a verb is missing");
        string verb = words[1];
        if (!verbs.TryGetValue(verb, out var counts))
            throw new ScriptException(number, $"unknown verb '{verb}'");
        var arguments = words.GetRange(2, words.Count - 2);
        if (arguments.Count < counts.Min || arguments.Count > counts.Max)
            throw new ScriptException(number, $"'{verb}' takes {Describe(counts)} argument(s), not {arguments.Count}");
        if (verb == "screenshot" && string.IsNullOrWhiteSpace(arguments[0]))
            throw new ScriptException(number, "'screenshot' needs a file name, not an empty one");
        var command = new ScriptCommand(number, time, verb, arguments);
        // Read now, so that a number that is none stops the script before the run starts.
        foreach (int index in NumbersOf(command)) command.Number(index);
        return command;
    }

    static int[] NumbersOf(ScriptCommand command) => command.Verb switch
    {
        "place" when command.Arguments[1] == "near" => command.Arguments.Count > 3 ? [3] : [],
        "place" => command.Arguments.Count == 4 ? [1, 2, 3] : [],
        _ => numbers.GetValueOrDefault(command.Verb, []),
    };

    void ReadRecorded(int number, List<string> words)
    {
        if (words[0] == "seed")
        {
            if (words.Count != 2 || !ulong.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed))
                throw new ScriptException(number, "'seed' takes one whole number");
            Seed = seed;
            return;
        }
        foreach (string word in words.Skip(1))
        {
            // A recorded frame is clamped to the real clock's longest; one of 0 s is the first frame of a window.
            if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float delta) || !(delta >= 0f && delta <= 1f))
                throw new ScriptException(number, $"'{word}' is not a frame's delta in seconds (0 to 1)");
            deltas.Add(delta);
        }
    }

    static string Describe((int Min, int Max) counts) =>
        counts.Min == counts.Max ? counts.Min.ToString(CultureInfo.InvariantCulture) : $"{counts.Min} to {counts.Max}";

    static bool InsideQuotes(string line, int index) => line[..index].Count(c => c == '"') % 2 == 1;

    static List<string> Split(string line, int number)
    {
        var words = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            if (line[i] == '"')
            {
                int end = line.IndexOf('"', i + 1);
                if (end < 0) throw new ScriptException(number, "a quoted name is not closed");
                words.Add(line[(i + 1)..end]);
                i = end + 1;
                continue;
            }
            int start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            words.Add(line[start..i]);
        }
        return words;
    }
}
