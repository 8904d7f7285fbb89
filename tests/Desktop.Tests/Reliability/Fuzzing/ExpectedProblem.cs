using SchoolDay.Platform.Data;

namespace SchoolDay.Reliability.Fuzzing;

/// <summary>How much of a problem's place a mutation can foretell.</summary>
public enum Precision
{
    /// <summary>The file only: broken JSON, a whole object replaced, an id changed.</summary>
    File,

    /// <summary>The file, some object and a field that starts as given: values inside a template, whose instance decides the object's path.</summary>
    AnyObject,

    /// <summary>The file, the object (null for the file's root) and a field that starts as given.</summary>
    Exact,
}

/// <summary>Where the checker must report a problem after a mutation.</summary>
public sealed record ExpectedProblem(string File, string? ObjectId, string? FieldPrefix, Precision Precision)
{
    public bool IsMetBy(SceneDataException problem) =>
        problem.File == File && Precision switch
        {
            Precision.File => true,
            Precision.AnyObject => problem.ObjectId is not null && FieldMatches(problem.Field),
            _ => problem.ObjectId == ObjectId && FieldMatches(problem.Field),
        };

    // "Gauge.Slots" is met by "Gauge.Slots" and "Gauge.Slots[1]", not by "Gauge.SlotsExtra".
    bool FieldMatches(string? field) =>
        FieldPrefix is null
        || field is not null && field.StartsWith(FieldPrefix, StringComparison.Ordinal)
            && (field.Length == FieldPrefix.Length || field[FieldPrefix.Length] is '.' or '[');

    /// <summary>Where a problem with the key of this place is named: the object or value that holds the key.</summary>
    public ExpectedProblem Container => FieldPrefix is null || Precision == Precision.File ? this
        : this with { FieldPrefix = FieldPrefix.LastIndexOf('.') is var dot and > 0 ? FieldPrefix[..dot] : null };

    public override string ToString() => Precision switch
    {
        Precision.File => File,
        Precision.AnyObject => $"{File}, some object, field '{FieldPrefix}'",
        _ => $"{File}, object '{ObjectId}', field '{FieldPrefix}'",
    };
}
