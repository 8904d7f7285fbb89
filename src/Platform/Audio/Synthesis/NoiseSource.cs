using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>Deterministic white noise (xorshift), apart from the game's random source so sounds never use up its draws.</summary>
internal struct NoiseSource(int seed)
{
    uint state = (uint)seed * 2654435761u + 0x9E3779B9u;

    /// <summary>A value in -1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
