/*
 * Runs the schoolday program through Schoolday.Run and checks what a caller at a command line
 * sees: the exit code, the output and the error text. Each test hands over its own temporary
 * folder, which Dispose removes, and nothing passes from one test to the next. The tests pin three
 * exit codes: 0 for success, 1 when --check finds problems or cannot read the build, and 2 for bad
 * arguments.
 */
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Host;

public sealed class ExecutableTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        var run = Schoolday.Run(folder.Path, "--help");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("schoolday --headless", run.Output);
        Assert.Contains("Script verbs:", run.Output);
    }

    [Fact]
    public void Version_prints_the_build_version_alone()
    {
        var run = Schoolday.Run(folder.Path, "--version");
        Assert.Equal(0, run.ExitCode);
        // Without the multiline option, ^ matches at the very start of the output, so a banner or
        // log line before the version fails the test.
        Assert.Matches(@"^schoolday \d+\.\d+\.\d+\r?\n$", run.Output);
        Assert.Equal("", run.Errors);
    }

    [Fact]
    public void A_preferences_file_in_a_missing_folder_makes_no_folder()
    {
        var run = Schoolday.Run(folder.Path, "--headless", "--assets", Schoolday.Fixture(), "--prefs", "no/such/p.json", "--frames", "2");
        Assert.Equal(2, run.ExitCode);
        // The relative --prefs path is expected back as a full path under the temporary folder.
        Assert.Contains($"the folder {folder.File("no/such")} does not exist", run.Errors);
        // Looks for the outermost folder, so a run that created just part of no/such would fail
        // too.
        Assert.False(Directory.Exists(folder.File("no")));
    }

    [Theory]
    [InlineData("--frobnicate", "unknown option '--frobnicate'")]
    [InlineData("--script s.txt", "--script works with --headless or --windowed")]
    [InlineData("--headless --scene Nowhere --assets FIXTURE", "--scene: 'Nowhere' is not in the build list (MainMenu, Widgets, Quarto)")]
    [InlineData("--headless --script missing.txt --assets FIXTURE", "--script:")]
    public void A_bad_argument_prints_the_problem_and_the_usage(string arguments, string problem)
    {
        // FIXTURE becomes the real path first, then each space separates two arguments: "--script
        // s.txt" is passed as two. A row therefore cannot hold an argument with a space in it.
        var run = Schoolday.Run(folder.Path, [.. arguments.Replace("FIXTURE", Schoolday.Fixture()).Split(' ')]);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(problem, run.Errors);
        Assert.Contains("schoolday --headless", run.Errors);
    }

    [Fact]
    public void Check_passes_on_the_build()
    {
        var run = Schoolday.Run(folder.Path, "--check");
        // Assert.True with the run's text shows what the program printed when the exit code is
        // wrong; Assert.Equal would show just the two numbers.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("", run.Output);
        Assert.Contains("no problems", run.Errors);
    }

    [Fact]
    public void Check_passes_on_the_fixture_and_lists_every_problem_of_a_broken_build_on_its_own_line()
    {
        Assert.Equal(0, Schoolday.Run(folder.Path, "--check", "--assets", Schoolday.Fixture()).ExitCode);

        var run = Schoolday.Run(folder.Path, "--check", "--assets", Schoolday.Fixture("broken"));
        Assert.Equal(1, run.ExitCode);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("scenes/Broken.scene.json, object 'Menu', field 'MainMenu.Sakura': reference left empty", lines);
        Assert.Contains("scenes/Unreadable.scene.json, object 'Clock', field 'TimeNow.HourInt': expected a whole number", lines);
        Assert.All(lines, line => Assert.StartsWith("scenes/", line));
        // The problem count is taken from the output, so the summary has to agree with the lines
        // printed, while the number of scenes is fixed at 2.
        Assert.Contains($"2 scene(s) checked: {lines.Length} problem(s)", run.Errors);
    }

    [Fact]
    public void A_missing_build_is_reported_not_thrown()
    {
        var run = Schoolday.Run(folder.Path, "--check", "--assets", folder.File("nothing-here"));
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("cannot read the build in", run.Errors);
        // The .NET runtime writes these words to the error stream when an exception escapes the
        // program.
        Assert.DoesNotContain("Unhandled exception", run.Errors);
    }
}
