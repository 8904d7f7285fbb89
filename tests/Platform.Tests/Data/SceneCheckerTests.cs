/*
 * Runs SceneChecker over whole in-memory libraries of scenes and tables and compares the list of
 * problems it returns. Most tests reduce each problem to its file, object and field through Where,
 * and the one about empty references compares the messages too. The lists are compared in order,
 * so a change in the order of the checks fails these tests as well.
 */
using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Tests.Data;

public class SceneCheckerTests
{
    /// <summary>
    /// The tables argument is named because the templates parameter before it is left out. The
    /// catalog holds the components of the test assembly, such as Gauge and Needy.
    /// </summary>
    static IReadOnlyList<SceneDataException> Check(Dictionary<string, string> scenes, Dictionary<string, string>? tables = null) =>
        SceneChecker.Check(SceneLibrary.FromMemory(scenes, tables: tables), SceneFixture.Catalog);

    /// <summary>
    /// For a problem in a table, ObjectId holds the name of the table's entry, such as "Yard" or
    /// "Bad".
    /// </summary>
    static (string, string?, string?) Where(SceneDataException problem) => (problem.File, problem.ObjectId, problem.Field);

    [Fact]
    public void Every_problem_of_every_scene_is_reported_at_once()
    {
        // Good must add nothing. Bad mixes unknown names, a repeated id, a position of two
        // numbers, a value of the wrong type and a reference to no object. Broken is cut off in
        // the middle of its JSON, so its problem can name neither an object nor a field.
        var problems = Check(new()
        {
            ["Good"] = SceneFixture.Objects("""{"id": "a", "components": {"Gauge": {"Count": 1}}}"""),
            ["Bad"] = SceneFixture.Objects("""
                {"id": "a", "components": {"Gauge": {"Count": "one", "Sped": 2}, "Gadget": {}}},
                {"id": "a", "position": [0, 0]},
                {"id": "b", "components": {"Needy": {"Door": "#ghost", "Points": [], "Paint": "asset:testmaterials/Uniform"}}}
                """),
            ["Broken"] = """{"format": 1, "objects": [""",
        }, new() { ["testmaterials"] = """{"format": 1, "testmaterials": {"Uniform": {}}}""" });

        // The order is not that of the text: Gauge.Sped comes before Gauge.Count, although Count
        // is written first, and both objects with the id "a" are reported under that id.
        Assert.Equal(
        [
            ("scenes/Bad.scene.json", "a", "Gauge.Sped"),
            ("scenes/Bad.scene.json", "a", "Gadget"),
            ("scenes/Bad.scene.json", "a", "id"),
            ("scenes/Bad.scene.json", "a", "position"),
            ("scenes/Bad.scene.json", "a", "Gauge.Count"),
            ("scenes/Bad.scene.json", "b", "Needy.Door"),
            ("scenes/Broken.scene.json", null, null),
        ], problems.Select(Where));
    }

    [Fact]
    public void The_soundscape_of_a_scene_is_checked_with_it()
    {
        // The soundscape belongs to the scene by its name, Yard. Its Click asks for "Chrip" while
        // the table holds "Chirp", and the field path of the second problem carries the list
        // index, Calls[0].
        var problems = Check(new() { ["Yard"] = SceneFixture.Objects("""{"id": "a"}""") }, new()
        {
            ["sounds"] = """{"format": 1, "sounds": {"Chirp": {"Recipe": "bird"}}}""",
            ["soundscapes"] = """{"format": 1, "soundscapes": {"Yard": {"Click": "asset:sounds/Chrip", "Calls": [{"Sound": "asset:sounds/Chirp", "Often": 2}]}}}""",
        });

        Assert.Equal([("tables/soundscapes.json", "Yard", "Click"), ("tables/soundscapes.json", "Yard", "Calls[0].Often")], problems.Select(Where));
    }

    [Fact]
    public void Empty_references_of_game_components_are_reported_unless_optional()
    {
        // Filled must add nothing. In Empty, a field left out and a field written as null give the
        // same message: a leaves out Door, b sets it to null. A null inside a list has a message
        // of its own and is reported before the empty fields of its object.
        var problems = Check(new()
        {
            ["Filled"] = SceneFixture.Objects("""
                {"id": "a", "components": {"Needy": {"Door": "#a", "Points": ["#a"], "Paint": "asset:testmaterials/Uniform"}}}
                """),
            ["Empty"] = SceneFixture.Objects("""
                {"id": "a", "components": {"Needy": {"Points": ["#a", null]}}},
                {"id": "b", "components": {"Needy": {"Door": null, "Paint": "asset:testmaterials/Uniform"}}}
                """),
        }, new() { ["testmaterials"] = """{"format": 1, "testmaterials": {"Uniform": {}}}""" });

        Assert.Equal(
        [
            ("scenes/Empty.scene.json", "a", "Needy.Points[1]", "an element of a list cannot be null: leave it out"),
            ("scenes/Empty.scene.json", "a", "Needy.Door", "reference left empty"),
            ("scenes/Empty.scene.json", "a", "Needy.Paint", "reference left empty"),
            ("scenes/Empty.scene.json", "b", "Needy.Door", "reference left empty"),
            ("scenes/Empty.scene.json", "b", "Needy.Points", "reference left empty"),
        ], problems.Select(p => (p.File, p.ObjectId, p.Field, p.Problem)));
    }

    [Fact]
    public void A_bad_asset_entry_is_reported_once_however_often_it_is_named()
    {
        const string scene = """
            {"format": 1, "objects": [{"id": "a", "components": {"Linker": {"Material": "asset:testmaterials/Bad", "Spare": null}}}]}
            """;
        // Both scenes name the same entry, which has two bad fields, so the result must be two
        // problems and not four. The filter on "tables/" keeps problems located in the scenes
        // themselves out of the count.
        var problems = Check(new() { ["One"] = scene, ["Two"] = scene },
            new() { ["testmaterials"] = """{"format": 1, "testmaterials": {"Bad": {"Colour": 1, "Color": "red"}}}""" });

        Assert.Equal(
        [
            ("tables/testmaterials.json", "Bad", "Colour"),
            ("tables/testmaterials.json", "Bad", "Color"),
        ], problems.Where(p => p.File.StartsWith("tables/")).Select(Where));
    }
}
