using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Reliability;

/// <summary>A copy of the tests' small build in a scratch folder, to be changed file by file.</summary>
public static class FixtureBuild
{
    /// <summary>
    /// A school of a few objects whose clock starts at 16:50 with 0.3 s to a minute, so a day lasts three
    /// seconds before the clock sends the game back to the main menu; the pause menu's way out to the menu
    /// is on screen all day.
    /// </summary>
    public const string ShortSchool = """
        {"format": 1, "objects": [
          {"id": "clock", "name": "ClockKeeper", "components": {"TimeNow": {
            "SecondsInMin": 0.3, "HourInt": 16, "FirstMinSlot": 5, "SecondMinSlot": 0, "AmPm": "PM", "textTime": "#label"}}},
          {"id": "pause", "name": "Pause", "components": {"MenuInGame": {"PauseOBJ": "#pausePanel", "SanityHud": "#hud"}}},
          {"id": "pausePanel", "name": "PausePanel"},
          {"id": "hud", "name": "Hud"},
          {"id": "canvas", "name": "Canvas", "components": {"Canvas": {}}, "children": [
            {"id": "label", "name": "Clock", "components": {"TextLabel": {}}},
            {"name": "QuitToMenu", "components": {"UiRect": {"Size": [200, 80]}, "Image": {}, "Button": {"OnClick": ["#pause:MenuInGame.Quit"]}}}]}
        ]}
        """;

    public static string CopyTo(TempFolder folder)
    {
        string target = folder.File("assets");
        foreach (string file in Directory.GetFiles(Schoolday.Fixture(), "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(target, Path.GetRelativePath(Schoolday.Fixture(), file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return target;
    }

    /// <summary>Adds a scene to the build list of a copied build.</summary>
    public static void AddScene(string assets, string name, string json)
    {
        File.WriteAllText(Path.Combine(assets, "scenes", $"{name}.scene.json"), json);
        string list = Path.Combine(assets, "scenes", "build.json");
        File.WriteAllText(list, File.ReadAllText(list).Replace("]", $", \"{name}\"]"));
    }

    public static void Edit(string assets, string relative, string from, string to)
    {
        string path = Path.Combine(assets, relative);
        string text = File.ReadAllText(path);
        if (!text.Contains(from)) throw new InvalidOperationException($"{relative} has no '{from}'");
        File.WriteAllText(path, text.Replace(from, to));
    }
}
