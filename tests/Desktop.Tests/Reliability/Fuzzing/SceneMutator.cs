using System.Text.Json.Nodes;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Randomness;

namespace SchoolDay.Reliability.Fuzzing;

/// <summary>
/// Makes damaged copies of a build's real files: wrong types, fields taken out and added, dangling
/// references, unknown components, templates and assets, duplicate ids, huge numbers, deep nesting,
/// truncation, duplicate keys and broken characters. Every choice comes from the seeded random source,
/// so a seed makes the same copies every time.
/// </summary>
public sealed partial class SceneMutator(FuzzBuild build, GameRandom random)
{
    // Stands in the tree for text that a JSON tree cannot hold (1e400, a thousand brackets) until it is written out.
    const string RawMark = "zzRawTextzz";

    delegate Mutation? Kind(Target target);

    /// <summary>One file chosen for damage: its name, its text and whether its problems must show.</summary>
    sealed record Target(string File, string Text, bool IsTemplate, bool Foretold);

    public Mutation Next()
    {
        int pick = random.Range(0, 100);
        if (pick < 5) return Textual(new Target(BuildListFile.FileName, build.BuildListText, false, false));
        if (pick < 15 && build.Tables.Count > 0)
        {
            var (name, text) = PickEntry(build.Tables);
            return Textual(new Target(FuzzBuild.TableFile(name), text, false, false));
        }
        var target = pick < 40 && build.Templates.Count > 0 ? TemplateTarget() : SceneTarget();
        Kind[] kinds = [WrongType, MissingField, ExtraField, DanglingReference, UnknownAsset, HugeNumber,
            DeepNesting, DuplicateId, UnknownTemplate, UnknownComponent, Truncated, DuplicateKey, Broken,
            HalfCharacter, Null, Oversized, Special];
        while (true)
            if (kinds[random.Range(0, kinds.Length)](target) is { } mutation) return mutation;
    }

    Target SceneTarget()
    {
        var (name, text) = PickEntry(build.Scenes);
        return new Target(SceneLibrary.SceneFileName(name), text, false, true);
    }

    Target TemplateTarget()
    {
        var (name, text) = PickEntry(build.Templates);
        return new Target(FuzzBuild.TemplateFile(name), text, true, build.UsedTemplates.Contains(name));
    }

    // Tables and the build list are read differently from scenes, so only damage to their text as a whole is tried.
    Mutation Textual(Target target) => random.Range(0, 5) switch
    {
        0 => Truncated(target)!,
        1 => DuplicateKey(target) ?? Broken(target),
        2 => HalfCharacterInText(target) ?? Broken(target),
        3 => Special(target),
        _ => Broken(target),
    };

    KeyValuePair<string, string> PickEntry(IReadOnlyDictionary<string, string> files) =>
        files.ElementAt(random.Range(0, files.Count));

    T Pick<T>(IReadOnlyList<T> items) => items[random.Range(0, items.Count)];

    static (JsonObject Root, JsonSites Sites) Parse(Target target)
    {
        var root = JsonNode.Parse(target.Text)!.AsObject();
        return (root, target.IsTemplate ? JsonSites.OfTemplate(target.File, root) : JsonSites.OfScene(target.File, root));
    }

    static Mutation Made(string kind, Target target, JsonObject root, ExpectedProblem? expected, string? raw = null)
    {
        string text = root.ToJsonString();
        if (raw is not null) text = text.Replace($"\"{RawMark}\"", raw, StringComparison.Ordinal);
        return new Mutation(kind, target.File, text, target.Foretold ? expected : null);
    }

    // A template's value is read only where an instance does not write its own, and the instances of
    // a build may all write their own: damage to a value there may never be read, unlike damage to its shape.
    static Mutation Value(string kind, Target target, JsonObject root, ExpectedProblem? expected, string? raw = null) =>
        Made(kind, target, root, target.IsTemplate ? null : expected, raw);
}
