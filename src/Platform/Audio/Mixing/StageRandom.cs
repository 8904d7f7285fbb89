namespace SchoolDay.Platform.Audio.Mixing;

/// <summary>
/// The sound stage's own draws (variants, small changes of pitch and level, staggers), apart from the game's
/// random source: what is heard never uses up the draws the game's rules make, so traces stay the same.
/// </summary>
internal struct StageRandom(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in 0..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / (1 << 24));
    }

    /// <summary>A factor of 1 ± <paramref name="spread"/>.</summary>
    public float Around(float spread) => 1f + spread * (2f * Next() - 1f);

    public float Between(float low, float high) => low + (high - low) * Next();

    public int Below(int count) => Math.Min(count - 1, (int)(Next() * count));
}
