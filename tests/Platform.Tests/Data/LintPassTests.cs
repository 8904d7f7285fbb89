/*
 * Runs SceneChecker.Check over small in-memory scenes with the fixture's catalog and compares the
 * whole list of problems, so an extra, missing or reordered one fails. One test covers a pass the
 * catalog supplies, the other the rules set by Lantern's attributes.
 */
using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Tests.Data;

public class LintPassTests
{
    /// <summary>
    /// The guard's two stops match its route of two, so only the Dog's patrols are reported. The
    /// Dog has no id and is named by its path.
    /// </summary>
    [Fact]
    public void The_catalogs_passes_see_the_built_scenes_asleep_and_name_file_object_and_field()
    {
        var problems = SceneChecker.Check(SceneLibrary.FromMemory(new Dictionary<string, string>
        {
            ["Yard"] = SceneFixture.Objects("""
                {"id": "a", "name": "A"},
                {"id": "guard", "name": "Guard", "components": {"Patrol": {"Stops": 2, "Route": ["#a", "#a"]}},
                 "children": [{"name": "Dog", "components": {"Patrol": {"Stops": 3, "Route": ["#a"]}, "Patrol#2": {"Stops": 1}}}]}
                """),
            ["Broken"] = """{"format": 1, "objects": [""",
        }), SceneFixture.Catalog);

        // Broken's message is cut to its file, leaving the parser's wording unchecked. It comes
        // first although Yard is added first.
        Assert.Equal(
        [
            "scenes/Broken.scene.json: ",
            "scenes/Yard.scene.json, object 'guard/Dog', field 'Patrol.Route': 3 stops, 1 on the route",
            "scenes/Yard.scene.json, object 'guard/Dog', field 'Patrol#2.Route': 1 stops, 0 on the route",
        ], problems.Select(problem => problem.File == "scenes/Broken.scene.json" ? "scenes/Broken.scene.json: " : problem.Message));
        Assert.Contains(SceneFixture.Catalog.LintPasses(), pass => pass is PatrolPass);
    }
    [Fact]
    public void A_component_without_the_component_it_works_or_with_too_few_entries_is_named()
    {
        // The good lantern names the same wick twice, which counts as two entries.
        var problems = SceneChecker.Check(SceneLibrary.FromMemory(new Dictionary<string, string>
        {
            ["Hall"] = SceneFixture.Objects("""
                {"id": "w", "name": "W"},
                {"id": "good", "name": "Good", "components": {"TextLabel": {}, "Lantern": {"Wicks": ["#w", "#w"]}}},
                {"id": "bare", "name": "Bare", "components": {"Lantern": {"Wicks": ["#w"]}}}
                """),
        }), SceneFixture.Catalog);

        Assert.Equal(
        [
            "scenes/Hall.scene.json, object 'bare', field 'Lantern': its object carries no TextLabel, which Lantern works",
            "scenes/Hall.scene.json, object 'bare', field 'Lantern.Wicks': Lantern reads 2 entries of Wicks; the scene gives 1",
        ], problems.Select(problem => problem.Message));
    }
}
