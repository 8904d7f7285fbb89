namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>The raw tone of an instrument before its filter.</summary>
internal enum Waveform { Sine, Triangle, Square, Saw, Noise }
