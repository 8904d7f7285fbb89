namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>
/// Writes a song in a style: chords, bass and drums follow the style's lines bar by bar, and the melody is a
/// motif walked over the scale from a seed, one bar per chord. Rounds of the progression go A A B A: the
/// third of every four takes a second motif. No two rounds end alike: each closes with its own drum fill and
/// kick, every other one with the chords stopping at half the bar, and after the first each turns its last
/// bar's melody and walks its bass up to the fifth; the song's last bar comes home to the tonic.
/// </summary>
internal static class Composer
{
    const int Steps = 8;
    const float StepBeats = 0.5f;

    public static Sequencer Compose(MusicStyle style, float seconds, int seed)
    {
        var song = new Sequencer(style.Bpm);
        int[][][] motifs = [Motif(style, seed), Motif(style, seed + 1)];
        int bars = (int)MathF.Ceiling(seconds / style.BarSeconds - 1e-4f), roundBars = style.Chords.Length;
        for (int bar = 0; bar < bars; bar++)
        {
            int inRound = bar % roundBars, round = bar / roundBars;
            int chord = style.Chords[inRound];
            bool closesRound = inRound == roundBars - 1, last = bar == bars - 1;
            int turn = closesRound && !last ? round : -1;
            AddPad(song, style, bar, chord, turn % 2 == 1 ? style.PadLine[..4] + "...." : style.PadLine);
            AddBass(song, style, bar, chord, turn > 0 ? style.BassLine[..6] + "xo" : style.BassLine);
            AddDrums(song, style, bar, turn);
            var degrees = motifs[round % 4 == 2 ? 1 : 0][inRound];
            if (last) degrees = Home(degrees, style);
            else if (closesRound && round > 0) degrees = Turned(degrees, style, seed * 131 + round);
            AddMelody(song, style, bar, degrees);
        }
        return song;
    }

    /// <summary>The bar's melody with its last few notes moved by a step or two, a different way each round.</summary>
    static int[] Turned(int[] degrees, MusicStyle style, int seed)
    {
        var turned = (int[])degrees.Clone();
        var draw = new NoiseSource(seed);
        int changed = 0;
        for (int step = Steps - 1; step >= 0 && changed < 3; step--)
        {
            if (!Starts(style.Melody, step)) continue;
            turned[step] = Walk(turned[step], draw.Next());
            changed++;
        }
        return turned;
    }

    /// <summary>The last bar's melody ending on the tonic above the key, so the song closes instead of stopping.</summary>
    static int[] Home(int[] degrees, MusicStyle style)
    {
        var home = (int[])degrees.Clone();
        for (int step = Steps - 1; step >= 0; step--)
            if (Starts(style.Melody, step))
            {
                home[step] = 7;
                break;
            }
        return home;
    }

    static bool Starts(string line, int step) => step < line.Length && line[step] is not ('.' or '-');

    static void AddPad(Sequencer song, MusicStyle style, int bar, int chord, string line)
    {
        int turn = 0;
        foreach (var (step, length, _) in Hits(line))
        {
            if (!style.Arpeggiate)
                for (int tone = 0; tone < style.ChordTones; tone++)
                    song.Play(style.Pad, Beat(style, bar, step), Held(length), style.Note(chord + 2 * tone), 0.8f);
            else
                song.Play(style.Pad, Beat(style, bar, step), Held(length), style.Note(chord + 2 * UpAndDown(turn++, style.ChordTones)));
        }
    }

    static void AddBass(Sequencer song, MusicStyle style, int bar, int chord, string line)
    {
        foreach (var (step, length, mark) in Hits(line))
            song.Play(style.Bass, Beat(style, bar, step), Held(length), style.Note(chord + (mark == 'o' ? 4 : 0)) - 24);
    }

    /// <summary>The bar's drums; a bar that closes a round (its round's number in <paramref name="fill"/>, else -1)
    /// rolls into the next one, each round its own way.</summary>
    static void AddDrums(Sequencer song, MusicStyle style, int bar, int fill)
    {
        string roll = fill < 0 ? "" : Fills[fill % Fills.Length];
        AddBeat(song, style, bar, style.Kick, fill < 0 ? style.KickLine : style.KickLine[..4] + Kicks[fill % Kicks.Length], 36);
        AddBeat(song, style, bar, style.Snare, fill < 0 ? style.SnareLine : style.SnareLine[..4] + roll[4..], 50);
        // The hat steps aside for the roll's last beat; a style without a snare rolls on its hat (brushes, say).
        AddBeat(song, style, bar, style.Hat, fill < 0 ? style.HatLine : style.HatLine[..6] + "..", 80);
        if (fill >= 0 && style.Snare is null) AddBeat(song, style, bar, style.Hat, roll, 80);
    }

    static readonly string[] Fills = ["....xxxx", "....x.xx", "....xx.x"];
    static readonly string[] Kicks = ["x.x.", "..x.", "xx.."];

    static void AddBeat(Sequencer song, MusicStyle style, int bar, Instrument? drum, string line, int midi)
    {
        if (drum is null) return;
        foreach (var (step, _, _) in Hits(line))
            song.Play(drum, Beat(style, bar, step), 0.05f, midi, step % 2 == 0 ? 1f : 0.6f);
    }

    static void AddMelody(Sequencer song, MusicStyle style, int bar, int[] degrees)
    {
        foreach (var (step, length, _) in Hits(style.Melody))
            song.Play(style.Lead, Beat(style, bar, step), Held(length), style.Note(degrees[step]), step == 0 ? 1f : 0.85f);
    }

    /// <summary>A scale degree for every melody note of one round of bars: a walk that lands on a chord tone at each bar.</summary>
    static int[][] Motif(MusicStyle style, int seed)
    {
        var noise = new NoiseSource(seed);
        int degree = 9;
        var motif = new int[style.Chords.Length][];
        for (int bar = 0; bar < motif.Length; bar++)
        {
            motif[bar] = new int[Steps];
            bool first = true;
            foreach (var (step, _, _) in Hits(style.Melody))
            {
                degree = first ? NearestChordTone(degree, style.Chords[bar]) : Walk(degree, noise.Next());
                motif[bar][step] = degree;
                first = false;
            }
        }
        return motif;
    }

    static int Walk(int degree, float draw)
    {
        int move = draw < -0.6f ? -2 : draw < -0.1f ? -1 : draw < 0.4f ? 1 : draw < 0.7f ? 0 : 2;
        return degree + move is >= 5 and <= 14 ? degree + move : degree - move;
    }

    static int NearestChordTone(int degree, int chord)
    {
        for (int distance = 0; ; distance++)
        {
            if (IsChordTone(degree - distance, chord)) return degree - distance;
            if (IsChordTone(degree + distance, chord)) return degree + distance;
        }
    }

    static bool IsChordTone(int degree, int chord) => ((degree - chord) % 7 + 7) % 7 is 0 or 2 or 4;

    static int UpAndDown(int turn, int tones)
    {
        if (tones < 2) return 0;
        int cycle = 2 * tones - 2, at = turn % cycle;
        return at < tones ? at : cycle - at;
    }

    static float Beat(MusicStyle style, int bar, int step) =>
        bar * 4f + step * StepBeats + (step % 2 == 1 ? style.Swing * StepBeats : 0f);

    static float Held(int steps) => steps * StepBeats * 0.9f;

    /// <summary>The notes of a rhythm line: where each starts, how many steps it lasts and its mark.</summary>
    static IEnumerable<(int Step, int Length, char Mark)> Hits(string line)
    {
        for (int i = 0; i < line.Length && i < Steps; i++)
        {
            if (line[i] is '.' or '-') continue;
            int length = 1;
            while (i + length < line.Length && line[i + length] == '-') length++;
            yield return (i, length, line[i]);
        }
    }
}
