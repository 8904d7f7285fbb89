using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Audio.Ambience;

/// <summary>
/// A room's tone: a quiet loop heard all around while the listener is inside the box, fading out over
/// <see cref="Fade"/> metres beyond it, so walking from the corridor into a classroom crosses from one to the other.
/// </summary>
[SceneRecord]
public sealed class AmbientZone
{
    public string Name { get; set; } = "";
    public Vector3 Min { get; set; }
    public Vector3 Max { get; set; }
    public SoundClip? Tone { get; set; }
    public float Volume { get; set; } = 0.1f;
    public float Fade { get; set; } = 3f;

    /// <summary>1 inside the box, falling to 0 at <see cref="Fade"/> metres from it.</summary>
    public float Closeness(Vector3 point)
    {
        var outside = Vector3.Max(Vector3.Zero, Vector3.Max(Min - point, point - Max));
        return Math.Clamp(1f - outside.Length() / MathF.Max(Fade, 0.01f), 0f, 1f);
    }
}
