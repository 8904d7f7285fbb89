namespace SchoolDay.Platform.Audio.Mixing;

/// <summary>
/// How a sound at a point is heard: full within a few metres of the listener (the player's own steps, with the
/// camera behind her), then falling with distance as sound does in the open (half the level at twice the
/// distance), faded out before the far end of the school; panned by direction with equal power, narrowed for
/// sounds close by so that nothing at the listener's ear jumps from side to side.
/// </summary>
public static class Placement
{
    public const float FullLevelDistance = 4f;
    public const float FadeStartDistance = 40f;
    public const float SilentDistance = 60f;

    // A sound hard to one side still reaches the far ear a little.
    const float Width = 0.8f;
    const float NearWidthDistance = 1f;
    static readonly float Sqrt2 = MathF.Sqrt(2f);

    /// <summary>The gain of each ear for a sound at <paramref name="at"/>; a centred sound at full level is 1, 1.</summary>
    public static (float Left, float Right) Gains(in Listener listener, Vector3 at)
    {
        if (!listener.Exists) return (1f, 1f);
        var offset = at - listener.Position;
        float distance = offset.Length();
        float level = Attenuation(distance);
        if (level <= 0f) return (0f, 0f);
        float side = distance > 1e-4f ? Vector3.Dot(offset / distance, listener.Right) : 0f;
        float pan = side * Width * MathF.Min(1f, distance / NearWidthDistance);
        float angle = (pan + 1f) * (MathF.PI / 4f);
        return (level * MathF.Cos(angle) * Sqrt2, level * MathF.Sin(angle) * Sqrt2);
    }

    /// <summary>The level at a distance, 1 up to <see cref="FullLevelDistance"/>, 0 from <see cref="SilentDistance"/>.</summary>
    public static float Attenuation(float distance)
    {
        float level = FullLevelDistance / MathF.Max(FullLevelDistance, distance);
        float fade = Math.Clamp((SilentDistance - distance) / (SilentDistance - FadeStartDistance), 0f, 1f);
        return level * fade;
    }
}
