namespace SchoolDay.Platform.Audio.Synthesis;

public static partial class Synthesizer
{
    /// <summary>The doll's song lasts this long at pitch 1; the game's song times at other pitches follow from it.</summary>
    const float DollSongSeconds = 5f;

    /// <summary>A playground tune of ten beats at 120 per minute (five seconds): notes and their beats.</summary>
    static readonly (int Midi, float Beats)[] dollTune =
    [
        (67, 1f), (64, 1f), (69, 0.5f), (67, 0.5f), (64, 1f),
        (67, 0.5f), (67, 0.5f), (64, 0.5f), (62, 0.5f), (64, 1f), (67, 1f),
        (72, 2f),
    ];

    /// <summary>The doll's song: a playground tune on a bright music box, an octave above a singing voice.</summary>
    static void DollSong(SampleBuffer buffer, RecipeSettings s)
    {
        var song = new Sequencer(120f);
        float beat = 0f;
        foreach (var (midi, beats) in dollTune)
        {
            song.Play(Instruments.DollBox, beat, beats * 0.9f, midi + 12);
            beat += beats;
        }
        song.Render(buffer, s.Pitch);
    }

    static Recipe Radio(int track) =>
        new(Songs.Radio[track].Seconds, 0.6f, Song: true, Draw: (buffer, settings) => Song(Songs.Radio[track], buffer, settings with { Seed = settings.Seed + 7919 * (track + 1) }));

    static void Song(MusicStyle style, SampleBuffer buffer, RecipeSettings s) =>
        Composer.Compose(style, s.Seconds, s.Seed).Render(buffer, s.Pitch);
}
