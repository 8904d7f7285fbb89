using System.Diagnostics;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Randomness;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Reliability.Fuzzing;

/// <summary>
/// Feeds damaged copies of real data files to the data layer, one at a time: the checker must report
/// only <see cref="SceneDataException"/>s, each naming a file of the build, and the problem a mutation
/// foretells at the file, object and field it names; a damaged scene loaded for play must leave
/// the world stepping for <paramref name="playFrames"/> frames. A copy that takes longer than the budget
/// counts as a hang and ends the run.
/// </summary>
public sealed class SceneFuzz(IReadOnlyList<FuzzBuild> builds, ComponentCatalog catalog, TimeSpan budget, int playFrames = 2)
{
    public FuzzOutcome Run(int count, ulong seed)
    {
        var random = new GameRandom(seed);
        var outcome = new FuzzOutcome();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            var build = builds[random.Range(0, builds.Count)];
            var mutation = new SceneMutator(build, random).Next();
            var watch = Stopwatch.StartNew();
            var trial = Task.Run(() => Try(build, mutation));
            if (!trial.Wait(budget))
            {
                outcome.Fail(i, mutation, $"still running after {budget.TotalSeconds} s");
                break;
            }
            var (problems, failure) = trial.Result;
            outcome.Count(mutation, problems, watch.Elapsed);
            if (failure is not null) outcome.Fail(i, mutation, failure);
        }
        outcome.Elapsed = clock.Elapsed;
        return outcome;
    }

    (int Problems, string? Failure) Try(FuzzBuild build, Mutation mutation)
    {
        if (mutation.Special is { } special) return OnDisk(build, mutation, special);
        if (mutation.File == BuildListFile.FileName) return ReadBuildList(mutation.Text);
        string? scene = build.SceneOf(mutation.File);
        return Judged(build, mutation, scene is not null ? build.WithScene(scene, mutation.Text) : build.WithShared(mutation.File, mutation.Text), scene);
    }

    // The build read from a folder in which the damaged file is something a reader must not wait on or read without end.
    (int Problems, string? Failure) OnDisk(FuzzBuild build, Mutation mutation, SpecialFile special)
    {
        using var folder = FuzzFolder.Mirror(build.Folder);
        folder.Damage(mutation.File, special, mutation.Text);
        SceneLibrary library;
        try { library = SceneLibrary.FromDirectory(folder.Assets); }
        catch (SceneDataException problem) when (problem.File == BuildListFile.FileName) { return (1, null); }
        catch (Exception error) { return (0, $"reading the build list threw {Describe(error)}"); }
        return Judged(build, mutation, library, build.SceneOf(mutation.File) ?? build.Scenes.Keys.First());
    }

    (int Problems, string? Failure) Judged(FuzzBuild build, Mutation mutation, SceneLibrary library, string? scene)
    {
        IReadOnlyList<SceneDataException> problems;
        try { problems = SceneChecker.Check(library, catalog); }
        catch (Exception error) { return (0, $"the checker threw {Describe(error)}"); }
        string? failure = Judge(build, mutation, problems);
        if (failure is null && scene is not null) failure = Play(library, scene, problems.Count == 0);
        return (problems.Count, failure);
    }

    static (int, string?) ReadBuildList(string text)
    {
        try
        {
            BuildListFile.Parse(text);
            return (0, null);
        }
        catch (SceneDataException problem) when (problem.File == BuildListFile.FileName) { return (1, null); }
        catch (Exception error) { return (0, $"reading the build list threw {Describe(error)}"); }
    }

    static string? Judge(FuzzBuild build, Mutation mutation, IReadOnlyList<SceneDataException> problems)
    {
        foreach (var problem in problems)
            if (!build.Names(problem.File)) return $"a problem names no file of the build: {problem.Message}";
        if (mutation.Expected is not { } expected || problems.Any(expected.IsMetBy)) return null;
        string reported = problems.Count == 0 ? "nothing" : string.Join(" | ", problems.Take(3).Select(p => p.Message));
        return $"expected a problem at {expected}; the checker reported {reported}";
    }

    // Loaded for play, bad data is logged and the world goes on; nothing may escape a frame. Damage the checker
    // passes must also play without a component's error: --check is what a scene's author trusts.
    string? Play(SceneLibrary library, string scene, bool clean)
    {
        var world = new World(new WorldOptions { Library = library, Catalog = catalog });
        try
        {
            world.Scenes.Load(scene);
            for (int frame = 0; frame < playFrames; frame++) world.Step(1f / 60f);
        }
        catch (Exception error) { return $"playing the scene threw {Describe(error)}"; }
        if (!clean || world.ErrorCount == 0) return null;
        return $"the checker passed it, but it played with {world.ErrorCount} component error(s): {world.Log.Lines.FirstOrDefault(line => line.StartsWith("Error in", StringComparison.Ordinal))}";
    }

    static string Describe(Exception error) => $"{error.GetType().Name}: {error.Message}";
}
