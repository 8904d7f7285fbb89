/*
 * Checks that a LevelBlocks component turns its list of blocks into child objects that are drawn,
 * collided with and walked on. All tests run the same School scene: the Level object goes live on
 * loading, while Later starts inactive so its blocks can be watched appearing. Positions in the
 * JSON are local to their object, and Level stands at x = 10, so the world coordinates in the
 * assertions are shifted by 10.
 */
using SchoolDay.Platform.Level;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Tests.Data;

namespace SchoolDay.Platform.Tests.Level;

public class LevelBlocksTests
{
    // A floor, a wall turned a quarter, a see-through pane that is not solid, and a ramp up to a ledge.
    const string School = """
        {"format": 1, "objects": [
          {"id": "level", "name": "Level", "position": [10, 0, 0], "components": {"LevelBlocks": {"Blocks": [
            {"Name": "Floor", "Position": [0, -0.1, 0], "Size": [20, 0.2, 20]},
            {"Name": "Wall", "Position": [4, 1.5, 0], "Size": [6, 3, 0.2], "Yaw": 90},
            {"Name": "Pane", "Position": [-4, 1.5, 0], "Size": [6, 3, 0.2], "Solid": false, "CastsShadow": true, "Shape": "Plane"},
            {"Name": "Ramp", "Position": [-6, 1, 6], "Size": [2, 0.2, 4.4], "Pitch": -27},
            {"Name": "Ledge", "Position": [-6, 1.9, 9.5], "Size": [2, 0.2, 3]}]}}},
          {"id": "later", "name": "Later", "active": false, "components": {"LevelBlocks": {"Blocks": [
            {"Name": "Crate", "Position": [0, 0.5, 0]}]}}}]}
        """;

    [Fact]
    public void Each_block_becomes_a_static_child_drawn_at_its_size_with_a_collider_only_when_solid()
    {
        var world = SceneFixture.Run(School);
        var level = world.Find("Level");

        Assert.Equal(["Floor", "Wall", "Pane", "Ramp", "Ledge"], level.Children.Select(c => c.Name));
        foreach (var child in level.Children)
        {
            var renderer = child.Get<MeshRenderer>()!;
            Assert.True(renderer.IsStatic);
            // A child without a collider falls back to the renderer's own size and passes; with
            // one, the two sizes must agree.
            Assert.Equal(child.Get<BoxCollider>()?.Size ?? renderer.Size, renderer.Size);
        }
        var wall = world.Find("Level/Wall");
        // Local x 4 plus the level's 10 gives 14.
        Assert.Equal(new Vector3(14, 1.5f, 0), wall.Position);
        // The yaw of 90 swaps the extents along X and Z, so 6 x 3 x 0.2 becomes 0.2 x 3 x 6 in the
        // world.
        Assert.True(Vector3.Distance(new Vector3(0.2f, 3, 6), wall.Get<MeshRenderer>()!.WorldBounds.Size) < 1e-4f);
        var pane = world.Find("Level/Pane");
        Assert.Null(pane.Get<BoxCollider>());
        Assert.Equal((MeshShape.Plane, true), (pane.Get<MeshRenderer>()!.Shape, pane.Get<MeshRenderer>()!.CastsShadow));
        Assert.False(wall.Get<MeshRenderer>()!.CastsShadow);
    }

    [Fact]
    public void The_navigation_bake_walks_the_solid_blocks_and_climbs_a_tilted_one()
    {
        var world = SceneFixture.Run(School);
        // The test does not bake anything itself; the mesh is there once the scene has run.
        var mesh = world.Navigation.Mesh!;

        Assert.True(mesh.IsWalkable(new Vector3(10, 0, -5)));
        // The solid wall stands here, at world x = 14.
        Assert.False(mesh.IsWalkable(new Vector3(14, 0, 0)));
        // The pane crosses this point (10 - 4 = 6), but it is not solid and so leaves the floor
        // walkable.
        Assert.True(mesh.IsWalkable(new Vector3(6, 0, 0)));
        var corners = new List<Vector3>();
        // The goal lies on the ledge: x is 10 - 6 = 4, and its top is 1.9 + 0.2 / 2 = 2. The
        // tilted ramp is the way up from the floor.
        Assert.True(mesh.FindPath(new Vector3(10, 0, -5), new Vector3(4, 2, 10), corners));
        Assert.Equal(2f, corners[^1].Y, 0.15f);
    }

    [Fact]
    public void Blocks_are_made_once_when_their_object_first_goes_live()
    {
        var world = SceneFixture.Run(School);
        var later = world.Find("Later");
        Assert.Empty(later.Children);

        // Going live a second time must not add a second crate, which Assert.Single would catch.
        later.SetActive(true);
        later.SetActive(false);
        later.SetActive(true);

        var crate = Assert.Single(later.Children);
        Assert.True(crate.Get<BoxCollider>()!.IsLive);
        // Crate gives no Size in the JSON, so it gets one unit each way.
        Assert.Equal(Vector3.One, crate.Get<MeshRenderer>()!.Size);
    }
}
