/*
 * Loads small JSON scenes through SceneFixture.Run and checks what the "#..." strings in component
 * fields become: scene objects, transforms, components, lists of them, and callable methods. Run
 * also steps the world one frame, so the asserts look at a scene that is already current.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Data;

public class ReferenceTests
{
    /// <summary>
    /// Ends with a comma so that the object a test appends carries on the same array. The menu has
    /// two Gauges, which lets a test see which one a reference picks.
    /// </summary>
    const string Targets = """
        {"id": "menu", "components": {"Gauge": {"Label": "first"}, "Gauge#2": {"Label": "second"}, "Clicker": {}}},
        {"id": "player", "children": [{"name": "Hand", "children": [{"name": "Bat"}]}]},
        """;

    [Fact]
    public void References_name_objects_descendants_transforms_and_components()
    {
        var world = SceneFixture.Run(SceneFixture.Objects(Targets + """
            {"id": "l", "components": {"Linker": {
              "Target": "#player/Hand/Bat", "Anchor": "#player/Hand", "Meter": "#menu", "Any": "#menu:Clicker",
              "Waypoints": ["#menu", "#player"], "Points": ["#player", "#player/Hand"], "Spare": null}}}
            """));

        var linker = world.Get<Linker>("l");
        Assert.Same(world.Find("player/Hand/Bat"), linker.Target);
        Assert.Same(world.Find("player/Hand").Transform, linker.Anchor);
        // "#menu" names no component, so the field's type decides, and of the two Gauges the first
        // is taken.
        Assert.Equal("first", linker.Meter!.Label);
        Assert.Same(world.Get<Clicker>("menu"), linker.Any);
        Assert.Equal(new[] { world.Find("menu"), world.Find("player") }, linker.Waypoints!);
        Assert.Equal([world.Find("player").Transform, world.Find("player/Hand").Transform], linker.Points!);
        Assert.Null(linker.Spare);
    }

    [Fact]
    public void A_reference_may_name_an_object_written_later_in_the_file()
    {
        var world = SceneFixture.Run(SceneFixture.Objects("""
            {"id": "l", "components": {"Linker": {"Target": "#late", "Meter": "#late"}}},
            {"id": "late", "components": {"Gauge": {"Count": 4}}}
            """));

        Assert.Same(world.Find("late"), world.Get<Linker>("l").Target);
        Assert.Equal(4, world.Get<Linker>("l").Meter!.Count);
    }

    [Fact]
    public void Bound_methods_call_the_named_component_method()
    {
        var world = SceneFixture.Run(SceneFixture.Objects(Targets + """
            {"id": "start", "components": {"Clicker": {"OnPress": ["#menu:Clicker.Press", "#menu:Clicker.Press"], "OnRelease": ["#start:Clicker.Press"]}}}
            """));

        // Click runs both OnPress entries, so a method listed twice is called twice and the menu
        // counts 2. The one press that start counts comes from invoking its own OnRelease entry.
        var start = world.Get<Clicker>("start");
        start.Click();
        start.OnRelease[0].Invoke();

        Assert.Equal(2, world.Get<Clicker>("menu").Presses);
        Assert.Equal(1, start.Presses);
        Assert.Equal("menu:Clicker.Press", start.OnPress[0].ToString());
    }
}
