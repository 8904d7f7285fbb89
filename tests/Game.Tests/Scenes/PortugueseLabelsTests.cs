using System.Reflection;
using SchoolDay.Game.Core;
using SchoolDay.Game.Options;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes;

// Every text of the interface that comes from the scene data has its Portuguese, shown or hidden; texts that
// components write (dialogue, the clock, the meters, the remark line), numbers and names are not the language's.
public class PortugueseLabelsTests
{
    static readonly string[] Names = ["SchoolDay", "Sakura", "Senpai"];

    // The showcase is the widgets' sample sheet, written in Portuguese on purpose to show the font's accents; no
    // way through the game leads to it.
    public static TheoryData<string> Scenes =>
        [.. SceneLibrary.FromDirectory(Path.Combine(AppContext.BaseDirectory, "assets")).BuildList.Where(name => name != "Showcase")];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_label_or_list_row_of_scene_data_is_left_in_english(string scene)
    {
        var game = FlowAssets.Open(scene, FlowAssets.Portuguese);
        Language.GameLanguage = Language.Portuguese;
        game.Step(2);
        var objects = game.World.Scene!.Objects;
        var written = WrittenByCode(objects);

        var english = new List<string>();
        foreach (var obj in objects)
        {
            if (obj.Get<TextLabel>() is { } label && !written.Contains(label) && IsWords(label.Text)
                && obj.Get<TextLanguage>() is not { PortugueseText.Length: > 0 })
                english.Add($"{obj.Name}: '{label.Text}'");
            if (obj.Get<DropDown>() is { } list && list.Options.Any(IsWords)
                && obj.Get<DropDownLanguage>()?.PortugueseOptions.Length != list.Options.Count)
                english.Add($"{obj.Name}: rows {string.Join(", ", list.Options)}");
        }
        Assert.Empty(english);
    }

    [Fact]
    public void The_quality_rows_follow_the_language_and_keep_the_selected_level()
    {
        var game = FlowAssets.Open("MainMenu", FlowAssets.Portuguese);
        game.ClickNow("Options");
        var quality = game.Get<DropDown>("GraphicsDropdown");
        int level = quality.Value;
        Assert.Equal(["Baixa", "Média", "Alta"], quality.Options);

        game.ClickNow("LanguageButton");
        game.Step();
        Assert.Equal(["Low", "Medium", "High"], quality.Options);
        Assert.Equal(level, quality.Value);
    }

    // Labels some component holds in a field or finds by tag: the texts code sets.
    static HashSet<TextLabel> WrittenByCode(IReadOnlyList<SceneObject> objects)
    {
        var written = new HashSet<TextLabel>();
        foreach (var obj in objects)
        {
            if (obj.Tag == Tags.TalkHudVar && obj.Get<TextLabel>() is { } remarks) written.Add(remarks);
            foreach (var component in obj.Components)
            {
                if (component is not ScriptComponent || component is TextLanguage) continue;
                foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (field.GetValue(component) is TextLabel held) written.Add(held);
                }
            }
        }
        return written;
    }

    static bool IsWords(string text) => text.Any(char.IsLetter) && !Names.Contains(text.Trim()) && !IsTimeOrSize(text);

    static bool IsTimeOrSize(string text) => text.All(c => char.IsDigit(c) || c is ':' or 'x' or 'A' or 'P' or 'M' or ' ' or '.');
}
