namespace SchoolDay.Reliability.Fuzzing;

/// <summary>
/// One damaged copy of a data file: what was done to it, the file and its new text, and the problem the
/// checker must then report (none foretold when the damage may leave the data valid, such as a field
/// taken out that has a default).
/// </summary>
public sealed record Mutation(string Kind, string File, string Text, ExpectedProblem? Expected)
{
    public override string ToString() => $"{Kind} in {File}";
}
