/*
 * Describes songs purely as data: Composer.Compose reads a style bar by bar and queues its notes
 * on a Sequencer, so changing a value here changes the music without touching code. Chords must
 * not be empty, because the bar number is taken modulo its length. Rhythm lines are read for eight
 * steps, and a shorter line rests for the remainder. A drum left unset stays null and is skipped,
 * while an unset line falls back to the default in MusicStyle.
 */
namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>The menu's music and the radio's six tracks: each its own tempo, key and band.</summary>
internal static class Songs
{
    /// <summary>Calm and looping: a music box over a soft pad, no drums.</summary>
    public static readonly MusicStyle Menu = new()
    {
        Bpm = 76, Root = 65, Chords = [0, 3, 5, 4], Lead = Instruments.MusicBox, Bass = Instruments.SoftBass,
        Pad = Instruments.SoftPad, Melody = "x.x.x-..", BassLine = "x-------", MinimumSeconds = 36,
    };

    /// <summary>
    /// No track sets MinimumSeconds, so Seconds rounds 30 s up to whole rounds: at 118 BPM a
    /// four-bar round lasts about 8.14 s, giving four rounds or 32.5 s. The slowest track, at 70
    /// BPM, still gets three, enough to reach the second motif.
    /// </summary>
    public static readonly MusicStyle[] Radio =
    [
        new() // Sunny pop.
        {
            // Chords are scale degrees, not semitones: 4 stacks degrees 4, 6 and 8, which from
            // root 60 in the default major scale are MIDI 67, 71 and 74. SnareLine is left at its
            // default, which hits on beats two and four.
            Bpm = 118, Root = 60, Chords = [0, 4, 5, 3], Lead = Instruments.SquareLead, Bass = Instruments.SawBass,
            Pad = Instruments.WarmPad, Kick = Instruments.Kick, Snare = Instruments.Snare, Hat = Instruments.Hat,
            Melody = "x.x.xx-.", BassLine = "x-.xx-.x", PadLine = "x---x---",
        },
        new() // Evening ballad.
        {
            Bpm = 70, Root = 57, Scale = MusicStyle.Minor, Chords = [0, 5, 2, 6], Lead = Instruments.Flute,
            Bass = Instruments.SoftBass, Pad = Instruments.SoftPad, Kick = Instruments.Kick, Hat = Instruments.Brush,
            Melody = "x--.x-x-", BassLine = "x-------", KickLine = "x.......", HatLine = "..x...x.",
        },
        new() // Pixel run.
        {
            Bpm = 150, Root = 67, Chords = [0, 5, 3, 4], Lead = Instruments.ChipLead, Bass = Instruments.ChipBass,
            Pad = Instruments.ChipArpeggio, Arpeggiate = true, Kick = Instruments.Kick, Snare = Instruments.ChipNoise,
            Hat = Instruments.ChipNoise, Melody = "xxx.x.xx", BassLine = "xoxoxoxo", PadLine = "xxxxxxxx",
            KickLine = "x...x.x.", HatLine = "x.x.x.x.",
        },
        new() // Cafe swing.
        {
            Bpm = 100, Root = 53, ChordTones = 4, Chords = [1, 4, 0, 5], Lead = Instruments.ElectricPiano,
            Bass = Instruments.UprightBass, Pad = Instruments.Organ, Snare = Instruments.Brush, Hat = Instruments.Hat,
            Melody = "x.xx.x--", BassLine = "x-o-x-o-", PadLine = "x--.x--.", HatLine = "x.xxx.xx", Swing = 0.33f,
        },
        new() // Night drive.
        {
            Bpm = 104, Root = 62, Scale = MusicStyle.Minor, Chords = [0, 3, 5, 4], Lead = Instruments.SawLead,
            Bass = Instruments.SawBass, Pad = Instruments.WarmPad, Kick = Instruments.Kick, Snare = Instruments.Snare,
            Hat = Instruments.Hat, Melody = "x-x-.xx-", BassLine = "xxxxxxxx", SnareLine = "....x...", HatLine = ".x.x.x.x",
        },
        new() // Rainy study.
        {
            Bpm = 80, Root = 64, Scale = MusicStyle.Minor, ChordTones = 4, Chords = [0, 3, 6, 2], Lead = Instruments.Pluck,
            Bass = Instruments.SoftBass, Pad = Instruments.SoftPad, Kick = Instruments.Kick, Snare = Instruments.Snare,
            Hat = Instruments.Brush, Melody = "x.x-..x.", BassLine = "x--.x-.-", KickLine = "x....x..",
            SnareLine = "....x...", HatLine = "x.x.x.x.", Swing = 0.2f,
        },
    ];
}
