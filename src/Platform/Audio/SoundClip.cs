using SchoolDay.Platform.Audio.Synthesis;
using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Audio;

/// <summary>
/// A sound made from a synthesiser recipe ("footstep-wood", "gunshot", "radio-3" ...) with a few parameters.
/// Its length is known from the recipe without rendering; the samples are rendered on first use and kept.
/// </summary>
/// <remarks>
/// What the game sees of a clip is its <see cref="Length"/>: a source plays it logically for that long. What
/// is heard may be more: <see cref="Layers"/> add other sounds at their moments (a kill's blows, the victim's
/// cry, the fall), <see cref="At"/> delays the recipe itself, and the mixer lets the whole rendering ring out
/// unless the source is stopped. <see cref="Variants"/> renderings with their own seeds, small random changes
/// of pitch and level, and floor-dependent <see cref="Surfaces"/> keep a sound that comes often from repeating.
/// </remarks>
[AssetTable("sounds")]
public sealed partial class SoundClip : ICheckedAsset
{
    short[]?[] renderings = [];
    float? renderedSeconds;
    bool measuring;

    public string Name { get; set; } = "";

    /// <summary>The longest a sound may last, its moment and its layers included: 300 s of samples take 26 MB.</summary>
    public const float MaxDuration = 300f;

    /// <summary>The most renderings a clip may have.</summary>
    public const int MaxVariants = 16;

    /// <summary>The recipe's name, one of <see cref="Synthesizer.Recipes"/>: an unknown one is refused here, not when the sound first plays.</summary>
    [Required]
    public string Recipe
    {
        get;
        set
        {
            field = Synthesizer.Knows(value) ? value
                : throw new ArgumentException($"there is no sound recipe '{value}'; the recipes are {string.Join(", ", Synthesizer.Recipes)}");
            Forget();
        }
    } = "";

    /// <summary>Varies the noise and the small details, so two clips of one recipe differ.</summary>
    public int Seed { get; set { field = value; Forget(); } }

    /// <summary>Multiplies every frequency of the recipe; the length stays.</summary>
    public float Pitch { get; set { field = value; Forget(); } } = 1f;

    /// <summary>Seconds the clip lasts, up to <see cref="MaxDuration"/>; 0 keeps the recipe's own length.</summary>
    public float Duration { get; set { field = Seconds(value); Forget(); } }

    /// <summary>Seconds into the rendering at which the recipe sounds, so that it lands with a moment of an animation.</summary>
    public float At { get; set { field = Seconds(value); Forget(); } }

    /// <summary>Other sounds heard with this one, each at its moment.</summary>
    public SoundLayer[] Layers { get; set { field = value; Forget(); } } = [];

    /// <summary>How many renderings the clip has, each with its own seed; a play picks one.</summary>
    public int Variants
    {
        get;
        set
        {
            field = value <= MaxVariants ? Math.Max(1, value) : throw new ArgumentException($"a sound has at most {MaxVariants} variants, not {value}");
            Forget();
        }
    } = 1;

    /// <summary>Each play's pitch varies at random by up to this share (0.05 is ±5 %).</summary>
    public float PitchVariation { get; set; }

    /// <summary>Each play's level varies at random by up to this share.</summary>
    public float VolumeVariation { get; set; }

    /// <summary>The clip to play instead on a kind of floor (a footstep on wood, on grass ...).</summary>
    public SurfaceSound[] Surfaces { get; set; } = [];

    /// <summary>Seconds the clip lasts at pitch 1, as the game sees it.</summary>
    public float Length => Synthesizer.LengthOf(Recipe, Duration);

    /// <summary>44.1 kHz mono samples of the first rendering, rendered once and shared by every caller.</summary>
    public short[] Render() => Render(0);

    /// <summary>The rendering of a variant (counted round the <see cref="Variants"/>), rendered once.</summary>
    public short[] Render(int variant)
    {
        if (renderings.Length != Variants) renderings = new short[Variants][];
        int index = (int)((uint)variant % (uint)Variants);
        return renderings[index] ??= Compose(index);
    }

    /// <summary>The clip for a kind of floor: the one <see cref="Surfaces"/> names for it, else this one.</summary>
    public SoundClip OnSurface(string? surface)
    {
        if (surface is null) return this;
        foreach (var entry in Surfaces)
            if (entry.Surface == surface && entry.Sound is { } sound) return sound;
        return this;
    }

    void Forget()
    {
        renderings = [];
        renderedSeconds = null;
    }

    internal static float Seconds(float value) =>
        value is >= 0f and <= MaxDuration ? value : throw new ArgumentException($"a sound's times run from 0 to {MaxDuration} s, not {value} s");

    public override string ToString() => Name;
}
