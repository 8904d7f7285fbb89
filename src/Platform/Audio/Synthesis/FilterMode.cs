namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>Which output of an instrument's filter is heard.</summary>
internal enum FilterMode { LowPass, BandPass, HighPass }
