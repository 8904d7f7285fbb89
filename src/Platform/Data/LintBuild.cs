using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

/// <summary>
/// What a <see cref="ILintPass"/> sees of a build: its scene list and the components of every scene that could
/// be built, asleep (no hook has run, references are filled), and where its problems go.
/// </summary>
public sealed class LintBuild
{
    readonly List<SceneDataException> problems = [];

    internal LintBuild(IReadOnlyList<string> buildList, IReadOnlyList<PlacedComponent> components)
    {
        BuildList = buildList;
        Components = components;
    }

    public IReadOnlyList<string> BuildList { get; }

    /// <summary>Every component, scene by scene in build order, object by object in file order.</summary>
    public IReadOnlyList<PlacedComponent> Components { get; }

    internal IReadOnlyList<SceneDataException> Problems => problems;

    /// <summary>The components of one class (or a subclass), with where each is.</summary>
    public IEnumerable<(PlacedComponent At, T Component)> ComponentsOf<T>() where T : Component
    {
        foreach (var placed in Components)
            if (placed.Component is T component) yield return (placed, component);
    }

    public void Report(string file, string? objectId, string? field, string problem) =>
        problems.Add(new SceneDataException(file, objectId, field, problem));

    /// <summary>A problem of one of a component's fields (or of the component itself, when <paramref name="field"/> is null).</summary>
    public void Report(PlacedComponent at, string? field, string problem) =>
        Report(at.File, at.ObjectId, field is null ? at.Key : $"{at.Key}.{field}", problem);
}
