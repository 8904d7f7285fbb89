using System.Collections;
using SchoolDay.Platform.Audio.Ambience;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

/// <summary>
/// Validates the data of a whole build without playing it: every scene of the build list is built in a
/// scratch world (no hook runs) and every problem is listed, not only the first of each file. It also
/// lists the reference members of game components that a scene leaves empty, unless marked [Optional]
/// (platform components' references are optional), and then runs the catalog's lint passes, the game's own
/// rules, over the scenes that could be built.
/// </summary>
public static class SceneChecker
{
    public static IReadOnlyList<SceneDataException> Check(SceneLibrary library, ComponentCatalog catalog)
    {
        var world = new World(new WorldOptions { Library = library, Catalog = catalog });
        var found = new List<SceneDataException>();
        var placed = new List<PlacedComponent>();
        foreach (string scene in library.BuildList)
        {
            found.AddRange(CheckScene(world, scene, placed));
            // A scene's soundscape is found by its name when the scene plays; loading it lists its problems.
            world.Assets.TryGet<Soundscape>(Soundscape.Table, scene, out _);
        }
        found.AddRange(world.Assets.Problems);
        found.AddRange(Lint(library, catalog, placed));
        // A bad asset entry surfaces wherever a scene names it, and a table once more for itself: list each once.
        var seen = new HashSet<string>();
        return found.Where(problem => seen.Add(problem.Message)).ToList();
    }

    static IReadOnlyList<SceneDataException> CheckScene(World world, string scene, List<PlacedComponent> placed)
    {
        var problems = new ProblemLog(gather: true);
        try
        {
            var build = SceneBuild.Begin(world, scene, problems);
            build.Advance(int.MaxValue);
            foreach (var obj in build.Plan.Objects)
            {
                ReportEmptyReferences(build.Plan.File, obj, problems);
                Place(build.Plan.File, obj, placed);
            }
        }
        catch (SceneDataException unreadable) { problems.Report(unreadable); }
        return problems.Found;
    }

    static void Place(string file, ObjectPlan obj, List<PlacedComponent> placed)
    {
        foreach (var component in obj.Components)
            if (component.Instance is { } instance) placed.Add(new PlacedComponent(instance, file, obj.Label, component.Key));
    }

    static IReadOnlyList<SceneDataException> Lint(SceneLibrary library, ComponentCatalog catalog, List<PlacedComponent> placed)
    {
        var build = new LintBuild(library.BuildList, placed);
        foreach (var pass in catalog.LintPasses()) pass.Check(build);
        return build.Problems;
    }

    static void ReportEmptyReferences(string file, ObjectPlan obj, ProblemLog problems)
    {
        foreach (var component in obj.Components)
        {
            if (component.Instance is not { } instance || IsPlatform(instance.GetType())) continue;
            foreach (var field in SceneFields.Of(instance.GetType()))
            {
                if (!field.IsReference || field.IsOptional) continue;
                var value = field.GetValue(instance);
                // A value written but refused has been reported already; its member is empty because of that.
                if (value is null && WasRefused(component, field)) continue;
                var at = new FieldLocation(file, obj.Label, $"{component.Key}.{field.Name}");
                if (EmptyPart(value) is { } empty) problems.Report(at.Fail(empty));
            }
        }
    }

    /// <summary>What is empty about a reference value, or null when it is filled.</summary>
    static string? EmptyPart(object? value)
    {
        if (value is null) return "reference left empty";
        if (value is not IList list) return null;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is null) return $"element {i} of the reference list is empty";
        return null;
    }

    static bool WasRefused(ComponentPlan component, SceneField field)
    {
        foreach (var written in component.Fields)
            if (written.Field == field) return written.Json.ValueKind != System.Text.Json.JsonValueKind.Null;
        return false;
    }

    static bool IsPlatform(Type type) => type.Assembly == typeof(Component).Assembly;
}
