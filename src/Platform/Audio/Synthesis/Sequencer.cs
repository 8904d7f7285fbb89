namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>
/// Notes on a beat grid, played by instruments. A note that comes back (the same instrument, pitch, length
/// and velocity) is rendered once and mixed in again, which keeps a half-minute song cheap to render.
/// </summary>
internal sealed class Sequencer(float bpm)
{
    readonly record struct Note(Instrument Instrument, float Beat, float Beats, int Midi, float Velocity);
    readonly record struct Sound(Instrument Instrument, float Beats, int Midi, float Velocity);

    readonly List<Note> notes = [];

    public float SecondsPerBeat => 60f / bpm;

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public void Play(Instrument instrument, float beat, float beats, int midi, float velocity = 1f) =>
        notes.Add(new Note(instrument, beat, beats, midi, velocity));

    /// <summary>Mixes every note into the buffer, every frequency multiplied by <paramref name="pitch"/>.</summary>
    public void Render(SampleBuffer buffer, float pitch)
    {
        var rendered = new Dictionary<Sound, float[]>();
        foreach (var note in notes)
        {
            var sound = new Sound(note.Instrument, note.Beats, note.Midi, note.Velocity);
            if (!rendered.TryGetValue(sound, out var samples))
            {
                samples = note.Instrument.Render(Frequency(note.Midi) * pitch, note.Beats * SecondsPerBeat, note.Velocity, note.Midi);
                rendered.Add(sound, samples);
            }
            buffer.Mix(Synthesizer.Samples(note.Beat * SecondsPerBeat), samples);
        }
    }
}
