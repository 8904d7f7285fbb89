/*
 * Checks how template instances are merged and how references inside them resolve. The shared
 * templates dictionary goes to SceneFixture.Run with each scene, and the tests look up the
 * resulting objects by path. Values come in layers: a base template first, then the template built
 * on it, then the instance, with overrides reaching objects deeper inside.
 */
namespace SchoolDay.Platform.Tests.Data;

public class TemplateTests
{
    /// <summary>
    /// In these texts #self means the root of the instance and #eyes an id within the same
    /// template. The player template builds on figure at its root and nests hand in a child.
    /// </summary>
    static readonly Dictionary<string, string> templates = new()
    {
        ["student"] = """
            {"format": 1, "name": "Student", "tag": "Studant",
             "components": {"Gauge": {"Count": 1}, "Linker": {"Target": "#self/Head", "Anchor": "#eyes", "Meter": "#self"}},
             "children": [{"name": "Head", "children": [{"id": "eyes", "name": "Eyes"}]}]}
            """,
        ["figure"] = """{"format": 1, "tag": "Figure", "components": {"Gauge": {"Label": "figure"}}, "children": [{"name": "Head"}]}""",
        ["hand"] = """{"format": 1, "name": "Hand", "children": [{"name": "Bat"}]}""",
        ["player"] = """
            {"format": 1, "template": "figure", "name": "Sakura", "components": {"Gauge": {"Count": 3}, "Linker": {"Target": "#self/RightHand/Bat"}},
             "children": [{"name": "RightHand", "template": "hand"}]}
            """,
    };

    [Fact]
    public void Each_instance_refers_to_its_own_objects_and_takes_its_own_overrides()
    {
        var world = SceneFixture.Run(SceneFixture.Objects("""
            {"id": "s1", "name": "Student1", "template": "student", "components": {"Gauge": {"Label": "one"}}},
            {"id": "s2", "name": "Student2", "template": "student",
             "components": {"Gauge": {"Count": 2}, "Announcer": {"Label": "s2"}},
             "overrides": {"Head": {"active": false}, "Head/Eyes": {"tag": "Eyes", "components": {"Gauge": {"Count": 9}}}}}
            """), templates);

        foreach (string student in new[] { "Student1", "Student2" })
        {
            var linker = world.Get<Linker>(student);
            Assert.Equal("Studant", world.Find(student).Tag);
            // Both students come from one template, so a reference resolved once and shared would
            // fail for one of them.
            Assert.Same(world.Find($"{student}/Head"), linker.Target);
            // The same kind of reference fills different field types: Target gets the object,
            // Anchor its Transform and Meter its Gauge.
            Assert.Same(world.Find($"{student}/Head/Eyes").Transform, linker.Anchor);
            Assert.Same(world.Get<Gauge>(student), linker.Meter);
        }
        // Components merge field by field: Count 1 stays from the template while Label comes from
        // the instance.
        Assert.Equal((1, "one"), (world.Get<Gauge>("Student1").Count, world.Get<Gauge>("Student1").Label));
        Assert.Equal((2, ""), (world.Get<Gauge>("Student2").Count, world.Get<Gauge>("Student2").Label));
        Assert.Null(world.Find("Student1").Get<Announcer>());
        Assert.NotNull(world.Find("Student2").Get<Announcer>());
        Assert.True(world.Find("Student1/Head").ActiveSelf);
        Assert.False(world.Find("Student2/Head").ActiveSelf);
        Assert.Equal("Eyes", world.Find("Student2/Head/Eyes").Tag);
        // The template's Eyes has no Gauge, so the override adds one here, and Student1's Eyes
        // must stay without it.
        Assert.Equal(9, world.Get<Gauge>("Student2/Head/Eyes").Count);
        Assert.Null(world.Find("Student1/Head/Eyes").Get<Gauge>());
    }

    [Fact]
    public void Templates_may_build_on_templates()
    {
        var world = SceneFixture.Run(SceneFixture.Objects("""
            {"id": "sakura", "template": "player", "children": [{"name": "Phone"}]}
            """), templates);

        var sakura = world.Find("Sakura");
        Assert.Equal("Figure", sakura.Tag);
        // Count 3 from player replaces nothing else in the Gauge, so the label set by figure
        // survives.
        Assert.Equal((3, "figure"), (world.Get<Gauge>("Sakura").Count, world.Get<Gauge>("Sakura").Label));
        // Children add up across the layers: Head from figure, RightHand from player, Phone from
        // the instance.
        Assert.Equal(["Head", "RightHand", "Phone"], sakura.Children.Select(c => c.Name));
        // Bat comes from the nested hand template, so the reference can resolve only once that
        // child is expanded.
        Assert.Same(world.Find("Sakura/RightHand/Bat"), world.Get<Linker>("Sakura").Target);
    }
}
