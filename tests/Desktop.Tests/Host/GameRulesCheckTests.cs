/*
 * Copies the assets next to the test program into a temporary folder, damages two scene files'
 * worth of data by text replacement, and runs --check on the copy. CopyOfTheBuild must come first,
 * since Edit rewrites files in place and would otherwise change the assets other tests use.
 */
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Host;

/// <summary>`--check` applies the game's own rules to a build, naming the file, the object and the field.</summary>
public sealed class GameRulesCheckTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // A copy of the build the executable ships with, to be broken file by file.
    string CopyOfTheBuild()
    {
        string source = Path.Combine(AppContext.BaseDirectory, "assets");
        string target = folder.File("assets");
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(target, Path.GetRelativePath(source, file));
            // File.Copy does not create folders, so the parent is made first; CreateDirectory
            // accepts one that already exists.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return target;
    }

    static void Edit(string assets, string relative, string from, string to)
    {
        string path = Path.Combine(assets, relative);
        string text = File.ReadAllText(path);
        // Replace does nothing when the text is absent. This check makes a reworded asset fail
        // here, rather than later as a missing problem.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }

    [Fact]
    public void A_student_short_of_waypoints_and_a_scene_the_menu_loads_but_the_build_lacks_are_both_named()
    {
        string assets = CopyOfTheBuild();
        Edit(assets, "scenes/School.scene.json",
            "\"StudentID\": 3, \"timeNow\": \"#game\", \"Waypoints\": [\"#wp_s3_0\", \"#wp_s3_1\", \"#wp_s3_2\", \"#wp_s3_3\"]",
            "\"StudentID\": 3, \"timeNow\": \"#game\", \"Waypoints\": [\"#wp_s3_0\"]");
        // The comma goes with the name, which keeps the list valid JSON.
        Edit(assets, "scenes/build.json", ", \"CharacterCustom\"", "");

        var run = Schoolday.Run(folder.Path, "--check", "--assets", assets);

        Assert.True(run.ExitCode == 1, run.ToString());
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The whole list is compared, so an extra problem fails as well. Ordinal sorting puts
        // MainMenu before School whatever order the program printed them in.
        Assert.Equal(
        [
            "scenes/MainMenu.scene.json, object 'schoolMenu/Customize', field 'Button.OnClick': MainMenu.CharacterScene loads 'CharacterCustom', which the build list does not name",
            "scenes/School.scene.json, object 's3', field 'StudentMain.Waypoints': the schedule of student 3 reads 4 entries of Waypoints; the scene gives 1",
        ], lines.Order(StringComparer.Ordinal));
        Assert.Contains("2 problem(s)", run.Errors);
    }
}
