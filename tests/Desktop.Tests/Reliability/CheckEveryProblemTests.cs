/*
 * Plants five different mistakes in one copied scene, runs the executable once with --check, and
 * looks for each mistake in the output. The run must end with exit code 1, and every expected
 * start must match some line, in whatever order they come; extra lines are allowed.
 */
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Reliability;

/// <summary>`--check` lists every problem of a file at once, each at its object and field.</summary>
public sealed class CheckEveryProblemTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Five_problems_planted_in_one_scene_are_all_listed()
    {
        string assets = FixtureBuild.CopyTo(folder);
        const string file = "scenes/MainMenu.scene.json";
        FixtureBuild.Edit(assets, file, "\"YoutubeAddress\":", "\"YoutubeAdress\":");
        FixtureBuild.Edit(assets, file, "\"Sakura\": \"#sakura\"", "\"Sakura\": \"#nobody\"");
        FixtureBuild.Edit(assets, file, "{ \"id\": \"box\", \"name\": \"Crate\", \"position\": [0, 0, 0] }", "{ \"id\": \"box\", \"name\": \"Crate\", \"position\": \"here\" }");
        // Gives a second object the id the crate already has, so the report is a duplicate 'box'.
        FixtureBuild.Edit(assets, file, "{ \"id\": \"phoneScreen\",", "{ \"id\": \"box\",");
        // Options has no id of its own, so the report names it by path from its nearest ancestor
        // with one: schoolMenu/Options.
        FixtureBuild.Edit(assets, file, "{ \"name\": \"Options\", \"template\": \"menuButton\",", "{ \"name\": \"Options\", \"template\": \"menuButon\",");

        var run = Schoolday.Run(folder.Path, "--check", "--assets", assets);

        Assert.True(run.ExitCode == 1, run.ToString());
        // Entries that end in a colon and a space fix the place and leave the wording free; the
        // last two also fix the start of the message.
        string[] expected =
        [
            $"{file}, object 'menu', field 'MainMenu.YoutubeAdress': ",
            $"{file}, object 'menu', field 'MainMenu.Sakura': ",
            $"{file}, object 'box', field 'position': ",
            $"{file}, object 'box', field 'id': duplicate id 'box'",
            $"{file}, object 'schoolMenu/Options', field 'template': no template 'menuButon'",
        ];
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (string start in expected)
            Assert.True(lines.Any(line => line.StartsWith(start, StringComparison.Ordinal)), $"missing '{start}' in\n{run.Output}");
    }
}
