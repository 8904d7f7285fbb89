using SchoolDay.Platform.Automation;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes.Golden;

/// <summary>
/// A run of the build with a fixed seed and an input script, played through the host loop as the headless
/// command line plays it: the lines due before a frame are applied in file order, each frame lasts 1/60 s, and
/// the run ends when its seconds are stepped or the game quits. Every hundredth frame the whereabouts of every
/// object are taken.
/// </summary>
internal sealed record GoldenRun(string Name, string FirstScene, string Script, ulong Seed, double Seconds)
{
    public const int Every = 100;

    static string Folder => Path.Combine(AppContext.BaseDirectory, "Scenes", "Golden");

    public string TraceFile => Path.Combine(Folder, $"{Name}.trace.gz");

    /// <summary>Plays the run, handing every hundredth frame's whereabouts to <paramref name="sample"/> as it goes.</summary>
    public void Play(Action<WhereaboutsSample> sample)
    {
        var game = Games.OpenAsset(FirstScene, new TestGameOptions { Seed = Seed });
        var script = ScriptTimeline.Parse(File.ReadAllText(Path.Combine(Folder, Script)));
        game.Play(script, Seconds, () =>
        {
            if (game.World.Time.Frame % Every == 0) sample(Sample(game));
        });
    }

    static WhereaboutsSample Sample(TestGame game) =>
        new(game.World.Time.Frame, game.SceneName, Whereabouts.Of(game.World.Scene!));
}
