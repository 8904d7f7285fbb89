namespace SchoolDay.Platform.Audio.Mixing;

/// <summary>
/// Names one voice of a <see cref="Mixer"/>. A slot is reused once its voice has ended, so the handle also
/// carries the slot's generation: a handle to an ended voice steers nothing, even after the slot plays again.
/// </summary>
public readonly record struct VoiceHandle(int Slot, int Generation)
{
    public static readonly VoiceHandle None = new(-1, 0);
}
