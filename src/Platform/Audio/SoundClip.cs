using SchoolDay.Platform.Audio.Synthesis;
using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Audio;

/// <summary>
/// A sound made from a synthesiser recipe ("footstep-soft", "gunshot", "radio-3" ...) with a few parameters.
/// Its length is known from the recipe without rendering; the samples are rendered on first use and kept.
/// </summary>
[AssetTable("sounds")]
public sealed class SoundClip : IAsset
{
    short[]? samples;

    public string Name { get; set; } = "";

    /// <summary>The recipe's name; <see cref="Synthesizer.Recipes"/> lists them.</summary>
    public string Recipe { get; set { field = value; samples = null; } } = "";

    /// <summary>Varies the noise and the small details, so two clips of one recipe differ.</summary>
    public int Seed { get; set { field = value; samples = null; } }

    /// <summary>Multiplies every frequency of the recipe; the length stays.</summary>
    public float Pitch { get; set { field = value; samples = null; } } = 1f;

    /// <summary>Seconds the clip lasts; 0 keeps the recipe's own length.</summary>
    public float Duration { get; set { field = value; samples = null; } }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => Synthesizer.LengthOf(Recipe, Duration);

    /// <summary>44.1 kHz mono samples, rendered once and shared by every caller.</summary>
    public short[] Render() => samples ??= Synthesizer.Render(Recipe, Seed, Pitch, Duration);

    public override string ToString() => Name;
}
