namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>
/// Makes every sound of the game from a named recipe: plain, deterministic C# that renders 44.1 kHz mono
/// samples, so the game needs no sound files and a recipe renders the same on every machine. A recipe's
/// length is known without rendering it.
/// </summary>
public static partial class Synthesizer
{
    public const int SampleRate = 44100;

    /// <summary>A recipe: its own length, how loud its peak is (0..1 of full scale), how it is drawn, whether it
    /// is a loop whose tail wraps into its start, and whether it is a song, matched to the others by loudness.</summary>
    sealed record Recipe(float Length, float Loudness, Action<SampleBuffer, RecipeSettings> Draw, bool Loops = false, bool Song = false);

    /// <summary>How loud every song is, in dB of full scale (<see cref="Audio.Loudness"/>).</summary>
    public const float SongLoudness = -17.5f;

    /// <summary>A song that ends lets its last notes ring for this long past its length, fading away.</summary>
    public const float SongTail = 1f;

    static readonly Dictionary<string, Recipe> recipes = new(StringComparer.Ordinal)
    {
        ["footstep-soft"] = new(0.22f, 0.4f, SoftStep),
        ["footstep-hard"] = new(0.25f, 0.55f, HardStep),
        ["footstep-squeak"] = new(0.24f, 0.4f, SqueakStep),
        ["footstep-scuff"] = new(0.32f, 0.35f, ScuffStep),
        ["footstep-wood"] = new(0.28f, 0.5f, WoodStep),
        ["footstep-grass"] = new(0.3f, 0.4f, GrassStep),
        ["footstep-stairs"] = new(0.26f, 0.6f, StairStep),
        ["bat-thud"] = new(0.5f, 0.9f, BatThud),
        ["knife-stab"] = new(0.35f, 0.8f, KnifeStab),
        ["katana-slash"] = new(0.7f, 0.85f, KatanaSlash),
        ["gunshot"] = new(1.6f, 1f, Gunshot),
        ["scream"] = new(1.3f, 0.55f, Scream),
        ["swing"] = new(0.3f, 0.45f, Swing),
        ["victim-cry"] = new(0.45f, 0.7f, VictimCry),
        ["victim-gasp"] = new(0.85f, 0.55f, VictimGasp),
        ["body-fall"] = new(0.5f, 0.85f, BodyFall),
        ["room-tone"] = new(8f, 0.5f, RoomTone, Loops: true),
        ["corridor-tone"] = new(12f, 0.5f, CorridorTone, Loops: true),
        ["courtyard-air"] = new(20f, 0.5f, CourtyardAir, Loops: true),
        ["murmur"] = new(9f, 0.6f, Murmur, Loops: true),
        ["bird"] = new(0.9f, 0.5f, Bird),
        ["school-bell"] = new(6f, 0.7f, SchoolBell),
        ["ui-click"] = new(0.05f, 0.5f, Click),
        ["phone-blip"] = new(0.26f, 0.5f, PhoneBlip),
        ["doll-song"] = new(DollSongSeconds, 0.7f, DollSong),
        ["menu-music"] = new(Songs.Menu.Seconds, 0.6f, (buffer, settings) => Song(Songs.Menu, buffer, settings), Song: true),
        ["radio-1"] = Radio(0),
        ["radio-2"] = Radio(1),
        ["radio-3"] = Radio(2),
        ["radio-4"] = Radio(3),
        ["radio-5"] = Radio(4),
        ["radio-6"] = Radio(5),
    };

    /// <summary>Every recipe name, for tools that check sound tables.</summary>
    public static IReadOnlyCollection<string> Recipes => recipes.Keys;

    public static bool Knows(string recipe) => recipes.ContainsKey(recipe);

    /// <summary>Seconds a rendering rings on past its length: the fading tail of a song.</summary>
    public static float TailOf(string recipe) => Find(recipe) is { Song: true, Loops: false } ? SongTail : 0f;

    /// <summary>Seconds a rendering lasts: <paramref name="duration"/> when above 0, else the recipe's own length.</summary>
    public static float LengthOf(string recipe, float duration = 0f)
    {
        var entry = Find(recipe);
        return duration > 0f ? duration : entry.Length;
    }

    /// <summary>
    /// Renders a recipe; the same arguments always give the same samples. A song that does not loop rings on
    /// for <see cref="SongTail"/> past its length, so it ends as music does rather than being cut.
    /// </summary>
    public static short[] Render(string recipe, int seed = 0, float pitch = 1f, float duration = 0f)
    {
        var entry = Find(recipe);
        float seconds = duration > 0f ? duration : entry.Length;
        float tail = TailOf(recipe);
        var buffer = new SampleBuffer(Samples(seconds + tail), entry.Loops);
        entry.Draw(buffer, new RecipeSettings(seed, pitch, seconds));
        if (!entry.Song) return buffer.ToPcm(entry.Loudness);
        if (tail > 0f) buffer.FadeEnds(Samples(0.01f), Samples(seconds));
        return buffer.ToLoudPcm(SongLoudness);
    }

    internal static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    static Recipe Find(string recipe) =>
        recipes.GetValueOrDefault(recipe) ?? throw new ArgumentException($"There is no sound recipe \"{recipe}\".", nameof(recipe));
}
