namespace SchoolDay.Platform.Data;

/// <summary>
/// Where the problems of scene data go. Loading for play stops at the first one (it is thrown); the
/// checker gathers them all and the loader skips the faulty part and goes on.
/// </summary>
internal sealed class ProblemLog(bool gather)
{
    readonly List<SceneDataException> found = [];

    public IReadOnlyList<SceneDataException> Found => found;

    public void Report(SceneDataException problem)
    {
        if (!gather) throw problem;
        found.Add(problem);
    }
}
