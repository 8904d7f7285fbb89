using SchoolDay.Desktop.Cli;
using SchoolDay.Platform.Data;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// <c>--check</c>: every scene of the build is built without playing it. Each problem is one line of the
/// output, so a script can count them; the closing summary goes to the messages.
/// </summary>
public static class BuildCheck
{
    public static int Run(CommandLine line, TextWriter output, TextWriter messages)
    {
        var library = GameSession.OpenLibrary(line);
        var problems = SceneChecker.Check(library, GameSession.Catalog());
        foreach (var problem in problems)
            output.WriteLine(problem.Message);
        messages.WriteLine(problems.Count == 0
            ? $"{library.BuildList.Count} scene(s) checked: no problems"
            : $"{library.BuildList.Count} scene(s) checked: {problems.Count} problem(s)");
        return problems.Count == 0 ? ExitCode.Success : ExitCode.Problems;
    }
}
