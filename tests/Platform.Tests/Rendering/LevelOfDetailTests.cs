/*
 * Checks how a LevelOfDetailGroup picks a level from the share of the screen its object fills, as
 * seen by a camera at the origin. DistanceFor turns a wanted share into a distance, Box places a
 * renderer at that distance, and the group is then asked what it shows. SetLevels must come first,
 * because it gives the group its renderers and, from their bounds, the size and point it measures.
 * The last test checks those measurements on a turned and shifted renderer.
 */
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Rendering;

public class LevelOfDetailTests
{
    readonly EmptyWorld game = new();
    readonly Camera camera;

    public LevelOfDetailTests() => camera = game.Add<Camera>("Camera");

    // The distance at which a one-unit object spans this share of the screen through a 60-degree lens.
    static float DistanceFor(float share) => 1f / (2f * share * MathF.Tan(30f * Angles.DegToRad));

    /// <summary>
    /// The size defaults to one unit because DistanceFor holds only for an object of that size.
    /// </summary>
    MeshRenderer Box(string name, float z, Vector3? size = null)
    {
        var renderer = game.Add<MeshRenderer>(name);
        renderer.Size = size ?? Vector3.One;
        renderer.SceneObject.Position = new Vector3(0, 0, z);
        return renderer;
    }

    /// <summary>
    /// The limit of 0.07 lies at about 12.4 units. A share of 0.08 puts the desk at about 10.8,
    /// where it is drawn, and 0.06 at about 14.4, where it is culled.
    /// </summary>
    [Theory]
    [InlineData(0.08f, false)]
    [InlineData(0.06f, true)]
    public void A_one_unit_object_is_culled_below_seven_percent_of_the_screen(float share, bool culled)
    {
        var renderer = Box("Desk", DistanceFor(share));
        var group = renderer.SceneObject.AddComponent<LevelOfDetailGroup>();
        group.SetLevels(new LodLevel(0.07f, [renderer]));

        Assert.Equal(culled, group.IsCulled(camera));
        Assert.Equal(!culled, group.Shows(renderer, camera));
        Assert.Same(group, renderer.LevelOfDetail);
    }

    [Fact]
    public void Levels_are_chosen_most_detailed_first_and_a_switched_off_group_culls_nothing()
    {
        var detailed = Box("Tree", 0f);
        var plain = detailed.SceneObject.AddComponent<MeshRenderer>();
        var group = detailed.SceneObject.AddComponent<LevelOfDetailGroup>();
        group.SetLevels(new LodLevel(0.3f, [detailed]), new LodLevel(0.07f, [plain]));

        // Moves the shared object and leaves it there. The checks below rely on the last call: at
        // a share of 0.05 the group culls the renderer, until it is disabled and shows both.
        int LevelAt(float share)
        {
            detailed.SceneObject.Position = new Vector3(0, 0, DistanceFor(share));
            return group.SelectLevel(camera);
        }

        // 0.5 is above 0.3 and gives level 0; 0.1 lies between 0.3 and 0.07 and gives level 1;
        // 0.05 is below the last limit and is culled.
        Assert.Equal([0, 1, LevelOfDetailGroup.Culled], new[] { LevelAt(0.5f), LevelAt(0.1f), LevelAt(0.05f) });
        Assert.False(group.Shows(detailed, camera));

        group.Enabled = false;
        Assert.True(group.Shows(detailed, camera));
        Assert.True(group.Shows(plain, camera));
    }

    [Fact]
    public void The_reference_size_and_point_come_from_the_renderers_bounds()
    {
        var owner = game.World.CreateObject("Lockers");
        owner.Position = new Vector3(0, 0, 10);
        var child = game.World.CreateObject("Door", owner).AddComponent<MeshRenderer>();
        child.Size = new Vector3(0.5f, 2f, 0.1f);
        child.Offset = new Vector3(1f, 1f, 0f);
        // A quarter turn about Z lays the door's height along X.
        child.Rotation = new Vector3(0, 0, 90);
        var group = owner.AddComponent<LevelOfDetailGroup>();

        group.SetLevels(new LodLevel(0.07f, [child]));

        // After the turn the door measures 2 by 0.5 by 0.1, and the largest side is the reference
        // size. The point is relative to the owner: it equals the door's offset, without the
        // owner's 10 units along Z.
        Assert.Equal(2f, group.ReferenceSize, 3);
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 0f), group.ReferencePoint) < 1e-4f);
        // The distance runs to the reference point at (1, 1, 10), not to the owner: about 10.10,
        // which gives a height of about 0.1715. Measuring to the owner at 10 would give about
        // 0.1732 and fail at four decimals.
        float distance = new Vector3(1f, 1f, 10f).Length();
        Assert.Equal(2f / (2f * distance * MathF.Tan(30f * Angles.DegToRad)), group.ScreenRelativeHeight(camera), 4);
    }
}
