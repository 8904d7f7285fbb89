/*
 * Checks how SetRenderLOD sets up level-of-detail groups, either for the renderer on its own
 * object or, with MultiRendersInChild, for the renderers below it. Each test opens a small scene
 * and inspects the groups right away, since the set-up is done by the time Games.Open returns.
 */
using SchoolDay.Game.Options;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Tests.Options;

public class SetRenderLODTests
{
    [Fact]
    public void An_object_of_its_own_gets_one_level_at_7_percent_holding_its_renderers_in_the_group_it_already_had()
    {
        var game = Games.Open("""
            {"format": 1, "objects": [
              {"id": "desk", "name": "Desk", "components": {"MeshRenderer": {"Size": [1, 2, 1]}, "LevelOfDetailGroup": {},
                "SetRenderLOD": {}}}]}
            """);
        var desk = game.Find("Desk");

        // Single also proves that the group already on the desk was reused and no second one
        // added.
        var group = Assert.Single(desk.Components.OfType<LevelOfDetailGroup>());
        var level = Assert.Single(group.Levels);
        Assert.Equal(0.07f, level.ScreenRelativeHeight);
        Assert.Same(desk.Get<MeshRenderer>(), Assert.Single(level.Renderers));
        // Matches the longest side of the 1 by 2 by 1 mesh.
        Assert.Equal(2f, group.ReferenceSize);
    }

    [Fact]
    public void Every_active_renderer_below_gets_a_group_of_reference_size_1_that_culls_it_when_small_on_screen()
    {
        var game = Games.Open("""
            {"format": 1, "objects": [
              {"id": "camera", "name": "Camera", "components": {"Camera": {"FieldOfView": 60}}},
              {"id": "props", "name": "Props", "position": [0, 0, 10], "components": {"SetRenderLOD": {"MultiRendersInChild": true}},
                "children": [
                  {"name": "Chair", "components": {"MeshRenderer": {"Size": [3, 3, 3]}}},
                  {"name": "Shelf", "children": [{"name": "Book", "components": {"MeshRenderer": {}}}]},
                  {"name": "Stored", "active": false, "components": {"MeshRenderer": {}}}]}]}
            """);
        var camera = game.Get<Camera>("Camera");

        // Chair and Book count; Stored is inactive and Shelf has no renderer, so neither adds to
        // the number or gets a group.
        Assert.Equal(2, game.Get<SetRenderLOD>("Props").RendersNumbers);
        foreach (string name in new[] { "Props/Chair", "Props/Shelf/Book" })
        {
            var renderer = game.Find(name).Get<MeshRenderer>()!;
            var group = game.Find(name).Get<LevelOfDetailGroup>()!;
            // The chair's mesh is 3 units wide, so the size of 1 does not come from the mesh.
            Assert.Equal(1f, group.ReferenceSize);
            Assert.Same(renderer, Assert.Single(Assert.Single(group.Levels).Renderers));
            // At distance 10 with a 60 degree view, a size of 1 fills 1 / (2 × 10 × tan 30°),
            // about 0.087 of the screen height, which is above 0.07.
            Assert.True(group.Shows(renderer, camera));
        }
        Assert.Null(game.Find("Props/Stored").Get<LevelOfDetailGroup>());
        Assert.Null(game.Find("Props/Shelf").Get<LevelOfDetailGroup>());

        game.Find("Props").Position = new Vector3(0, 0, 15);
        var chair = game.Find("Props/Chair");
        // At distance 15 the share drops to about 0.058, below 0.07. Measured by its real size of
        // 3 the chair would fill about 0.17 and still show.
        Assert.False(chair.Get<LevelOfDetailGroup>()!.Shows(chair.Get<MeshRenderer>()!, camera));
    }

    [Fact]
    public void With_no_renderers_below_nothing_is_configured()
    {
        var game = Games.Open("""
            {"format": 1, "objects": [
              {"id": "empty", "name": "Empty", "components": {"SetRenderLOD": {"MultiRendersInChild": true, "RendersNumbers": 7}},
                "children": [{"name": "Marker"}]}]}
            """);

        // The 7 set in the scene is overwritten by the real count, even when that is 0.
        Assert.Equal(0, game.Get<SetRenderLOD>("Empty").RendersNumbers);
        Assert.Null(game.Find("Empty").FindInDescendants<LevelOfDetailGroup>());
    }
}
