namespace SchoolDay.Reliability.Fuzzing;

/// <summary>
/// One damaged copy of a data file: what was done to it, the file and its new text, and the problem the
/// checker must then report (none foretold when the damage may leave the data valid, such as a field
/// taken out that has a default). A special file stands on the disk in the file's place instead of the text.
/// </summary>
public sealed record Mutation(string Kind, string File, string Text, ExpectedProblem? Expected, SpecialFile? Special = null)
{
    public override string ToString() => Special is { } special ? $"{Kind} ({special}) in {File}" : $"{Kind} in {File}";
}
