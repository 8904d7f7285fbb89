namespace SchoolDay.Platform.Data;

/// <summary>Bad scene data: names the file, the object and the field where the problem is.</summary>
public sealed class SceneDataException(string file, string? objectId, string? field, string problem)
    : Exception(Describe(file, objectId, field, problem))
{
    public string File { get; } = file;
    public string? ObjectId { get; } = objectId;
    public string? Field { get; } = field;
    public string Problem { get; } = problem;

    static string Describe(string file, string? objectId, string? field, string problem)
    {
        string where = file;
        if (objectId is not null) where += $", object '{objectId}'";
        if (field is not null) where += $", field '{field}'";
        return $"{where}: {problem}";
    }
}
