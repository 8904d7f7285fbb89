namespace SchoolDay.Platform.Audio.Mixing;

/// <summary>What the stage remembers of one sound source: the voice it is heard by and how this play was varied.</summary>
internal sealed class SourceVoice
{
    public VoiceHandle Voice = VoiceHandle.None;
    public int PlayCount;
    public long SeenInFrame;

    /// <summary>This play's own changes of level and pitch.</summary>
    public float Level = 1f, Pitch = 1f;

    /// <summary>The last pitch above 0: a source at pitch 0 never ends logically, and is heard at the last one.</summary>
    public float LastRate = 1f;

    public int LastVariant = -1;

    /// <summary>How fast the source's object moves, in metres a second of game time, smoothed over a few frames.</summary>
    public float Speed;
    public Vector3 LastPosition;
    public bool Placed;
}
