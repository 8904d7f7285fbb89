using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain and release of a note, in seconds and a 0..1 sustain level. The level is squared on
/// the way out, which makes the straight segments sound like natural decays.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Walks the envelope of a note held for <paramref name="held"/> seconds, one sample at a time.</summary>
    public Cursor Start(float held) => new(this, held);

    /// <summary>
    /// The envelope's level sample by sample, by steps rather than a formula per sample, so a long note costs
    /// additions only. A note let go during its attack or decay releases from the level it had reached.
    /// </summary>
    public struct Cursor
    {
        readonly int attackEnd, decayEnd, heldEnd, releaseSamples;
        readonly float attackStep, decayStep, sustain;
        float level, releaseStep;
        int sample;

        public Cursor(Envelope envelope, float held)
        {
            attackEnd = Synthesizer.Samples(envelope.Attack);
            decayEnd = attackEnd + Synthesizer.Samples(envelope.Decay);
            heldEnd = Synthesizer.Samples(held);
            releaseSamples = Math.Max(1, Synthesizer.Samples(envelope.Release));
            attackStep = 1f / Math.Max(1, attackEnd);
            decayStep = (1f - envelope.Sustain) / Math.Max(1, decayEnd - attackEnd);
            sustain = envelope.Sustain;
            level = attackEnd == 0 ? 1f : 0f;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next()
        {
            if (sample < heldEnd)
                level = sample < attackEnd ? level + attackStep : sample < decayEnd ? level - decayStep : sustain;
            else
            {
                if (sample == heldEnd) releaseStep = level / releaseSamples;
                level = MathF.Max(0f, level - releaseStep);
            }
            sample++;
            return level * level;
        }
    }
}
