/*
 * Checks how scene JSON becomes live objects: names, tags, placement, parenting, sleep state and
 * wake order. Each test hands JSON text to SceneFixture.Run, which loads the scene and steps one
 * frame, so the assertions see the world after activation. The Announcer components write to the
 * world's log, and that log is what shows which objects woke and when.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Data;

public class SceneObjectDataTests
{
    [Fact]
    public void Objects_take_names_tags_places_and_parents_from_the_file()
    {
        var world = SceneFixture.Run(SceneFixture.Objects("""
            {"id": "sakura", "name": "Sakura", "tag": "Player", "position": [0, 0, 4], "yaw": 90,
             "children": [{"name": "RightHand", "position": [0, 0, 1], "children": [{"name": "BatHand"}]}]},
            {"id": "camera", "rotation": [10, 0, 0]},
            {"name": "Lens", "parent": "#camera"},
            {"name": "Grip", "parent": "#sakura/RightHand"}
            """));

        var sakura = world.Find("Sakura");
        Assert.Equal("Player", sakura.Tag);
        Assert.Equal(90f, sakura.Transform.Heading, 3);
        // The child's offset is local: one unit forward of a heading of 90 degrees is +X.
        var hand = world.Find("Sakura/RightHand");
        Assert.True(Vector3.Distance(new Vector3(1, 0, 4), hand.Position) < 1e-5f);
        Assert.NotNull(world.Scene!.FindByPath("Sakura/RightHand/BatHand"));
        // Grip's parent path starts at the id sakura and then goes down by child name.
        Assert.NotNull(world.Scene.FindByPath("Sakura/RightHand/Grip"));
        // The object has no name in the JSON, so it is found under its id.
        Assert.Equal(SceneObject.DefaultTag, world.Find("camera").Tag);
        Assert.Equal(10f, world.Find("camera").Transform.EulerAngles.X, 3);
        Assert.Same(world.Find("camera"), world.Find("camera/Lens").Parent);
        // Order follows the JSON text, parents before their children. Lens and Grip stay last
        // although they hang under earlier objects.
        Assert.Equal(["Sakura", "RightHand", "BatHand", "camera", "Lens", "Grip"], world.Scene.Objects.Select(o => o.Name));
    }

    [Fact]
    public void Inactive_objects_and_disabled_components_are_built_asleep()
    {
        var world = SceneFixture.Run(SceneFixture.Objects("""
            {"id": "uniform", "active": false, "children": [{"name": "Skirt", "components": {"Announcer": {"Label": "skirt"}}}]},
            {"id": "rival", "components": {"Announcer": {"Label": "rival"}, "Gauge": {"enabled": false}, "Gauge#2": {}}}
            """));

        var uniform = world.Find("uniform");
        Assert.False(uniform.ActiveSelf);
        Assert.False(world.Find("uniform/Skirt").ActiveInHierarchy);
        // Skirt is active itself; its inactive parent alone keeps it from being created.
        Assert.DoesNotContain("skirt.created", world.Log.Lines);

        var gauges = world.Find("rival").Components.OfType<Gauge>().ToList();
        Assert.Equal([false, true], gauges.Select(g => g.Enabled));
        // Disabling a component differs from deactivating its object: the disabled Gauge is still
        // live and has its creation text.
        Assert.True(gauges[0].IsLive);
        Assert.Equal("0  Interstitial_Android", gauges[0].SeenAtCreation);

        uniform.SetActive(true);
        Assert.Contains("skirt.created", world.Log.Lines);
    }

    [Fact]
    public void Activation_wakes_objects_in_file_order_after_every_object_is_built()
    {
        var world = SceneFixture.Run(SceneFixture.Objects("""
            {"id": "a", "components": {"Announcer": {"Label": "a"}}, "children": [{"name": "b", "components": {"Announcer": {"Label": "b"}}}]},
            {"id": "c", "components": {"Announcer": {"Label": "c"}, "Linker": {"Target": "#a"}}}
            """));

        // Each object is created and enabled before the next one starts, a parent ahead of its
        // child.
        Assert.Equal(["a.created", "a.enabled", "b.created", "b.enabled", "c.created", "c.enabled"], world.Log.Lines);
        // The Linker on c points at a, and the reference is already filled when its creation step
        // runs.
        Assert.True(world.Get<Linker>("c").FilledAtCreation);
    }
}
