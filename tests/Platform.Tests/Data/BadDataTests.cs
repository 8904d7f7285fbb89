/*
 * Feeds faulty scenes, templates and asset tables, all as in-memory text, to SceneFixture.Build
 * and accepts a SceneDataException as the only kind of failure. The table of cases also pins the
 * file, object, field and wording each error carries, while the malformed files pin the exception
 * type alone. Two further tests build their input in code: a chain of templates that multiplies
 * objects, and random damage to a sound scene. The template and table dictionaries are shared and
 * only read, so a change to one entry can touch several tests.
 */
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Randomness;

namespace SchoolDay.Platform.Tests.Data;

/// <summary>
/// Any exception other than SceneDataException, such as a null reference or a raw JSON error,
/// passes through the assertions and the catch below and fails the test.
/// </summary>
public class BadDataTests
{
    /// <summary>
    /// The file an error must name when the fault lies in the scene itself. Rows whose fault lies
    /// in a template or a table expect that file's path instead.
    /// </summary>
    const string Scene = SceneFixture.File;

    /// <summary>
    /// Keyed by the name a scene writes under "template"; errors name an entry as
    /// templates/&lt;key&gt;.json. An object using loopA gets a child B using loopB, whose root
    /// asks for loopA again, so the loop is reported in loopB at o/B. The "eyes" entry is sound: it
    /// serves the cases on local ids and override paths, and the damaged scene. The escape in
    /// "halfname" stays six plain characters in a raw string, so it is the JSON reader that meets
    /// the half pair.
    /// </summary>
    static readonly Dictionary<string, string> templates = new()
    {
        ["loopA"] = """{"format": 1, "children": [{"name": "B", "template": "loopB"}]}""",
        ["loopB"] = """{"format": 1, "template": "loopA"}""",
        ["badfield"] = """{"format": 1, "children": [{"name": "Part", "components": {"Gauge": {"Nope": 1}}}]}""",
        ["eyes"] = """{"format": 1, "children": [{"id": "eyes", "name": "Eyes"}]}""",
        ["halfname"] = """{"format": 1, "children": [{"name": "Ha\ud800nd"}]}""",
    };

    /// <summary>
    /// Each table repeats its own key inside the file as the name of the object that holds its
    /// entries. Uniform is the sound entry, Broken has a field its type lacks, and Cloth belongs to
    /// another type than Linker.Material takes. The undamaged scene further down must build with
    /// these same tables, so a bad entry may do no harm until a scene refers to it.
    /// </summary>
    static readonly Dictionary<string, string> tables = new()
    {
        ["testmaterials"] = """{"format": 1, "testmaterials": {"Uniform": {}, "Broken": {"Colour": [1, 0, 0]}}}""",
        ["halfmaterials"] = """{"format": 1, "halfmaterials": {"Odd": {"Co\udc00lor": [1, 0, 0]}}}""",
        ["testtextures"] = """{"format": 1, "testtextures": {"Cloth": {}}}""",
    };

    /// <summary>
    /// Writes a scene of two objects: m, a Clicker for references to point at, and o, which carries
    /// the component under test. With("Gauge", {"Sped": 1}) gives o the components {"Gauge":
    /// {"Sped": 1}}. Both arguments go in as raw text, so a row can pass an indexed name such as
    /// Gauge#3, duplicate keys or broken nesting.
    /// </summary>
    static string With(string component, string fields) =>
        SceneFixture.Objects("""{"id": "m", "components": {"Clicker": {}}}, {"id": "o", "components": {""" + $"\"{component}\": {fields}" + "}}");

    /// <summary>
    /// Columns are the case's name, the scene text, the expected file, object and field, and a
    /// fragment of the problem. A null means the error must name nothing there; it does not mean
    /// "any". Objects made by a template are named by path, as o/Part, and for a table the entry's
    /// name stands in the object column. Sizes sit just past their bounds: 4,097 characters against
    /// 4,096, and 4 &lt;&lt; 20 spaces (4 MiB) on top of the scene's own text. Lines and columns
    /// count from 1: in the third line, two spaces, "objects", a colon, a space and [ fill 14
    /// columns, so } is at 15.
    /// </summary>
    public static TheoryData<string, string, string, string?, string?, string> Cases => new()
    {
        { "unknown field", With("Gauge", """{"Sped": 1}"""), Scene, "o", "Gauge.Sped", "no field 'Sped'" },
        { "wrong case", With("Gauge", """{"speed": 1}"""), Scene, "o", "Gauge.speed", "did you mean 'Speed'" },
        { "private, unmarked", With("Gauge", """{"hidden": "x"}"""), Scene, "o", "Gauge.hidden", "mark it [SceneField]" },
        { "read-only field", With("Gauge", """{"Fixed": 1}"""), Scene, "o", "Gauge.Fixed", "no field" },
        { "unknown type", With("Gadget", "{}"), Scene, "o", "Gadget", "unknown component type 'Gadget'" },
        { "string for int", With("Gauge", """{"Count": "three"}"""), Scene, "o", "Gauge.Count", "whole number" },
        { "fraction for int", With("Gauge", """{"Count": 2.5}"""), Scene, "o", "Gauge.Count", "whole number" },
        { "int out of range", With("Gauge", """{"Count": 3000000000}"""), Scene, "o", "Gauge.Count", "out of range" },
        { "float out of range", With("Gauge", """{"Speed": 1e39}"""), Scene, "o", "Gauge.Speed", "out of range" },
        { "double out of range", With("Gauge", """{"Precise": 1e400}"""), Scene, "o", "Gauge.Precise", "out of range" },
        { "short vector", With("Gauge", """{"Offset": [1, 2]}"""), Scene, "o", "Gauge.Offset", "[x, y, z]" },
        { "bad element", With("Gauge", """{"Slots": [1, "x"]}"""), Scene, "o", "Gauge.Slots[1]", "whole number" },
        { "unknown enum name", With("Gauge", """{"Mood": "Happy"}"""), Scene, "o", "Gauge.Mood", "Calm, Scared, Angry" },
        { "bad colour", With("Gauge", """{"Tint": "#GG0000"}"""), Scene, "o", "Gauge.Tint", "#RRGGBB" },
        { "null number", With("Gauge", """{"Count": null}"""), Scene, "o", "Gauge.Count", "null is not allowed for int" },
        { "enabled not a flag", With("Gauge", """{"enabled": "no"}"""), Scene, "o", "Gauge.enabled", "true or false" },
        { "third without second", With("Gauge#3", "{}"), Scene, "o", "Gauge#3", "needs 'Gauge#2'" },
        { "dangling reference", With("Linker", """{"Target": "#nobody"}"""), Scene, "o", "Linker.Target", "names no object" },
        { "missing descendant", With("Linker", """{"Target": "#m/Hand"}"""), Scene, "o", "Linker.Target", "names no object" },
        { "missing component", With("Linker", """{"Meter": "#m"}"""), Scene, "o", "Linker.Meter", "has no Gauge" },
        { "component of another type", With("Linker", """{"Meter": "#m:Clicker"}"""), Scene, "o", "Linker.Meter", "is a Clicker, not a Gauge" },
        { "no hash", With("Linker", """{"Target": "m"}"""), Scene, "o", "Linker.Target", "expected a reference" },
        { "component for an object", With("Linker", """{"Target": "#m:Clicker"}"""), Scene, "o", "Linker.Target", "names a component" },
        { "unknown asset", With("Linker", """{"Material": "asset:testmaterials/Nope"}"""), Scene, "o", "Linker.Material", "no asset 'testmaterials/Nope'" },
        { "unknown table", With("Linker", """{"Material": "asset:paints/Red"}"""), Scene, "o", "Linker.Material", "no asset table 'paints'" },
        { "asset of another type", With("Linker", """{"Material": "asset:testtextures/Cloth"}"""), Scene, "o", "Linker.Material", "is a TestTexture" },
        { "bad asset entry", With("Linker", """{"Material": "asset:testmaterials/Broken"}"""), "tables/testmaterials.json", "Broken", "Colour", "no field" },
        { "unknown method", With("Clicker", """{"OnPress": ["#m:Clicker.Fly"]}"""), Scene, "o", "Clicker.OnPress[0]", "no public method Fly()" },
        { "method not named", With("Clicker", """{"OnPress": ["#m:Clicker"]}"""), Scene, "o", "Clicker.OnPress[0]", "#id:Type.Method" },
        { "method of an unknown type", With("Clicker", """{"OnRelease": ["#m:Clock.Tick"]}"""), Scene, "o", "Clicker.OnRelease[0]", "unknown component type 'Clock'" },
        { "unknown record member", With("LevelBlocks", """{"Blocks": [{"Name": "a"}, {"Sise": [1, 1, 1]}]}"""), Scene, "o", "LevelBlocks.Blocks[1].Sise", "LevelBlock has no field 'Sise'" },
        { "record not an object", With("LevelBlocks", """{"Blocks": [3]}"""), Scene, "o", "LevelBlocks.Blocks[0]", "an object of LevelBlock fields" },
        { "bad record value", With("LevelBlocks", """{"Blocks": [{"Size": [1, 2]}]}"""), Scene, "o", "LevelBlocks.Blocks[0].Size", "[x, y, z]" },
        { "duplicate id", SceneFixture.Objects("""{"id": "o"}, {"id": "o"}"""), Scene, "o", "id", "duplicate id 'o'" },
        { "unknown key", SceneFixture.Objects("""{"id": "o", "postion": [0, 0, 0]}"""), Scene, "o", "postion", "unknown key" },
        { "unknown parent", SceneFixture.Objects("""{"id": "o", "parent": "#ghost"}"""), Scene, "o", "parent", "names no object" },
        { "yaw and rotation", SceneFixture.Objects("""{"id": "o", "yaw": 1, "rotation": [0, 1, 0]}"""), Scene, "o", "rotation", "not both" },
        { "missing template", SceneFixture.Objects("""{"id": "o", "template": "ghost"}"""), Scene, "o", "template", "no template 'ghost'" },
        { "template loop", SceneFixture.Objects("""{"id": "o", "template": "loopA"}"""), "templates/loopB.json", "o/B", "template", "loopA > loopB > loopA" },
        { "bad field in a template", SceneFixture.Objects("""{"id": "o", "template": "badfield"}"""), "templates/badfield.json", "o/Part", "Gauge.Nope", "no field" },
        { "template ids are local", SceneFixture.Objects("""{"id": "o", "template": "eyes", "components": {"Linker": {"Target": "#eyes"}}}"""), Scene, "o", "Linker.Target", "names no object" },
        { "unknown override path", SceneFixture.Objects("""{"id": "o", "template": "eyes", "overrides": {"Nose": {}}}"""), Scene, "o", "overrides.Nose", "no descendant" },
        { "unknown setting", """{"format": 1, "settings": {"Fog": 1}, "objects": []}""", Scene, null, "settings.Fog", "unknown setting" },
        { "objects missing", """{"format": 1}""", Scene, null, "objects", "expected an array" },
        { "broken JSON", """{"format": 1, "objects": [""", Scene, null, null, "not valid JSON" },
        { "duplicate key", """{"format": 1, "objects": [], "objects": []}""", Scene, null, null, "Duplicate property 'objects'" },
        { "duplicate field", With("Gauge", """{"Count": 1, "Count": 2}"""), Scene, null, null, "Duplicate property 'Count'" },
        { "format 2", """{"format": 2, "objects": []}""", Scene, null, "format", "format 2 is not read" },
        { "no format", """{"objects": []}""", Scene, null, "format", "missing \"format\"" },
        { "deep nesting", With("Gauge", "{\"Slots\": " + new string('[', 80) + new string(']', 80) + "}"), Scene, null, null, "depth" },

        // Half of a UTF-16 pair, which no string can hold, wherever a text or a key stands.
        { "half character in a text", With("Gauge", """{"Label": "a\ud800"}"""), Scene, "o", "Gauge.Label", "the text holds an unpaired UTF-16 surrogate" },
        { "half character in a list", With("Gauge", """{"Lines": ["a", "\udfff"]}"""), Scene, "o", "Gauge.Lines[1]", "unpaired UTF-16 surrogate" },
        { "half character in a field's key", With("Gauge", """{"Cou\ud800nt": 1}"""), Scene, "o", "Gauge", "a key holds an unpaired UTF-16 surrogate" },
        { "half character in an id", SceneFixture.Objects("""{"id": "o\ud800"}"""), Scene, null, "id", "unpaired" },
        { "half character in a setting", """{"format": 1, "settings": {"Sky": "\ud800"}, "objects": []}""", Scene, null, "settings.Sky", "unpaired" },
        { "half character in a template", SceneFixture.Objects("""{"id": "o", "template": "halfname"}"""), "templates/halfname.json", "o", "name", "unpaired" },
        { "half character in a table", With("Linker", """{"Material": "asset:halfmaterials/Odd"}"""), "tables/halfmaterials.json", "Odd", null, "a key holds an unpaired" },

        // Null empties a single reference and nothing else: code reads every other value without a test.
        { "null text", With("Gauge", """{"Label": null}"""), Scene, "o", "Gauge.Label", "null is not allowed for string" },
        { "null list", With("Gauge", """{"Lines": null}"""), Scene, "o", "Gauge.Lines", "null is not allowed for List<string>: write [] for none" },
        { "null element", With("Gauge", """{"Slots": [1, null]}"""), Scene, "o", "Gauge.Slots[1]", "an element of a list cannot be null" },
        { "null reference element", With("Linker", """{"Waypoints": ["#m", null]}"""), Scene, "o", "Linker.Waypoints[1]", "an element of a list cannot be null" },
        { "null records", With("LevelBlocks", """{"Blocks": null}"""), Scene, "o", "LevelBlocks.Blocks", "null is not allowed for List<LevelBlock>" },
        { "null record member", With("LevelBlocks", """{"Blocks": [{"Name": null}]}"""), Scene, "o", "LevelBlocks.Blocks[0].Name", "null is not allowed for string" },

        // Bounds on sizes.
        { "text past the bound", With("Gauge", $$"""{"Label": "{{new string('x', 4097)}}"}"""), Scene, "o", "Gauge.Label", "holds 4,097 characters; a key or text of scene data may hold at most 4,096" },
        { "key past the bound", With("Gauge", $$"""{"{{new string('k', 5000)}}": 1}"""), Scene, "o", "Gauge", "a key holds 5,000 characters" },
        { "file past the bound", SceneFixture.Objects("") + new string(' ', 4 << 20), Scene, null, null, "may hold at most 4 MiB" },
        { "blocks past the bound on objects", With("LevelBlocks", "{\"Blocks\": [" + string.Join(", ", Enumerable.Repeat("{}", 50_000)) + "]}"), Scene, "o", "LevelBlocks", "grows past 50000 objects" },

        // Places as an editor counts them.
        { "broken JSON at its line and column", "{\n  \"format\": 1,\n  \"objects\": [}\n}", Scene, null, null, "not valid JSON at line 3, column 15: '}' is an invalid start of a value" },
        { "half a character before a key written twice", With("Gauge", """{"La\ud800bel": "", "Count": 1, "Count": 2}"""), Scene, "o", "Gauge", "a key holds an unpaired" },
    };

    /// <summary>
    /// Runs once per row of Cases. A row's columns are matched to the parameters by position, so
    /// the two orders must change together.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_data_names_the_file_the_object_and_the_field(string @case, string scene, string file, string? objectId, string? field, string problem)
    {
        // Assert.Throws wants exactly this type; a derived exception would fail too.
        var error = Assert.Throws<SceneDataException>(() => SceneFixture.Build(scene, templates, tables));

        // Compares the three places in one step, so that a mismatch prints the case's name and the
        // full message, which show which part differs.
        Assert.True((file, objectId, field) == (error.File, error.ObjectId, error.Field), $"{@case}: {error.Message}");
        // Only a fragment is matched, with case, so the rest of the wording may change without
        // breaking a row.
        Assert.Contains(problem, error.Problem);
    }

    /// <summary>
    /// Checks the exception's type and nothing about place or wording. The inputs put the wrong
    /// kind of JSON value at each level of a scene (root, format, objects, id, components,
    /// children), then cut references short, make an object its own parent, and give a position of
    /// 1e39, beyond a float's largest value of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"format": 1.5, "objects": []}""")]
    [InlineData("""{"format": 1, "objects": {}}""")]
    [InlineData("""{"format": 1, "objects": [1, "x", null, []]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": 5}]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": "self"}]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": "a", "components": []}]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": "a", "children": {}}]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": "a", "components": {"Gauge#x": {}}}]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": "a", "components": {"#2": {}}}]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": "a", "components": {"Gauge": 3}}]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": "a", "components": {"Linker": {"Target": "#"}}}]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": "a", "components": {"Linker": {"Target": "#a//b"}}}]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": "a", "components": {"Linker": {"Any": "#a:"}}}]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": "a", "components": {"Linker": {"Material": "asset:/"}}}]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": "a", "components": {"Clicker": {"OnPress": "#a:Clicker.Press"}}}]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": "a", "parent": "#a"}]}""")]
    [InlineData("""{"format": 1, "objects": [{"id": "a", "position": [1e39, 0, 0]}]}""")]
    public void Malformed_files_fail_only_as_scene_data_problems(string scene)
    {
        Assert.Throws<SceneDataException>(() => SceneFixture.Build(scene, templates, tables));
    }

    /// <summary>
    /// Seven tiny templates describe a huge scene: o takes level0, and each level's ten children
    /// take the next, which makes 10 + 100 + ... + 1,000,000 objects below o. No template name
    /// repeats along a path, so a check for loops cannot stop this; only a bound on the count can.
    /// </summary>
    [Fact]
    public void Templates_that_multiply_objects_without_bound_are_refused()
    {
        // Six levels of ten children each would be a million objects.
        const string child = """{"name": "C{i}", "template": "level{next}"}""";
        var growing = new Dictionary<string, string>();
        // Levels 0 to 5 each name the level after them, so the last pass refers to level6, added
        // after the loop.
        for (int level = 0; level < 6; level++)
        {
            // The braces are plain text to be replaced, not interpolation: level 0 with i = 3
            // gives {"name": "C3", "template": "level1"}.
            string children = string.Join(", ", Enumerable.Range(0, 10).Select(i => child.Replace("{i}", $"{i}").Replace("{next}", $"{level + 1}")));
            growing[$"level{level}"] = """{"format": 1, "children": [""" + children + "]}";
        }
        // Ends the chain with an empty template. Without it level5 would name a missing one, and
        // the build could fail for that reason instead.
        growing["level6"] = """{"format": 1}""";

        var error = Assert.Throws<SceneDataException>(() => SceneFixture.Build(SceneFixture.Objects("""{"id": "o", "template": "level0"}"""), growing));

        // The type alone would not do, since a missing template or a loop throws the same
        // exception.
        Assert.Contains("grows past", error.Problem);
    }

    /// <summary>
    /// A damaged copy may still build or may be refused with SceneDataException; both pass.
    /// </summary>
    [Fact]
    public void Damaged_copies_of_a_good_scene_never_fail_another_way()
    {
        // Uses a bound method, a colour, a template with an override, references and an asset, so
        // that damage can land in many kinds of value.
        string good = SceneFixture.Objects("""
            {"id": "m", "components": {"Clicker": {"OnPress": ["#m:Clicker.Press"]}, "Gauge": {"Count": 2, "Tint": "#FF0000", "Turn": [0, 90, 0]}}},
            {"id": "o", "template": "eyes", "position": [1, 2, 3], "overrides": {"Eyes": {"active": false}},
             "components": {"Linker": {"Target": "#m", "Waypoints": ["#o/Eyes"], "Material": "asset:testmaterials/Uniform"}}}
            """);
        // Proves the scene sound first. If it were refused undamaged, the rounds below could keep
        // hitting that same error and show little.
        SceneFixture.Build(good, templates, tables);
        // The fixed seed repeats the same damage on every run, so a failure can be reproduced.
        var random = new GameRandom(7);
        // Mostly JSON punctuation, digits and the marks used in references, which can change a
        // file's structure as well as its text.
        const string alphabet = "{}[]\":,#/0123456789.-eE aznul";
        for (int round = 0; round < 2000; round++)
        {
            // A fresh array each round, so damage does not pile up from one copy to the next.
            var damaged = good.ToCharArray();
            // The upper bound must be exclusive, as the index into damaged relies on it, so a copy
            // takes one to three hits. Hits may fall on the same place or write the character
            // already there, and the length stays the same.
            for (int hits = random.Range(1, 4); hits > 0; hits--)
                damaged[random.Range(0, damaged.Length)] = alphabet[random.Range(0, alphabet.Length)];
            try { SceneFixture.Build(new string(damaged), templates, tables); }
            catch (SceneDataException) { }
        }
    }
}
