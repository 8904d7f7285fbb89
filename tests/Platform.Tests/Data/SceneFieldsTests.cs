/*
 * Checks which members of a component type SceneFields lists, in what order, and how an entry
 * tells its kind and value. Figure and Runner mix members that should be listed with ones that
 * should not, while Gauge and Linker supply a wider range of types. No world is run: the tests
 * query types by reflection, and an instance is needed just to read a value.
 */
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Data;

// The fixtures' members are only ever written by reflection.
#pragma warning disable CS0649

public class SceneFieldsTests
{
    class Figure : ScriptComponent
    {
        public int Height;
        /// <summary>
        /// Listed in spite of being private, because the attribute opts it in; the get-only Mood
        /// property below stays out.
        /// </summary>
        [SceneField] int mood;
        public virtual float Speed { get; set; }
        public int Mood => mood;
    }

    sealed class Runner : Figure
    {
        public bool Running;
        public override float Speed { get; set; }
        /// <summary>
        /// Public and settable, yet missing from the expected list: a delegate is not a scene
        /// field.
        /// </summary>
        public Action? Callback;
        [SceneField] public float Stride { get; private set; }
    }

    [Fact]
    public void The_settable_members_are_listed_in_declared_order_base_class_first()
    {
        Assert.Equal(
            ["Flag", "Count", "Big", "Speed", "Precise", "Label", "Mood", "Size", "Offset", "Weights", "Turn", "Tint",
             "Slots", "Lines", "adUnit", "testMode", "Radius"],
            SceneFields.Of(typeof(Gauge)).Select(f => f.Name));
        // Runner declares Running before Speed, but the overriding Speed keeps the base property's
        // place and appears once.
        Assert.Equal(["Height", "mood", "Speed", "Running", "Stride"], SceneFields.Of(typeof(Runner)).Select(f => f.Name));
        Assert.Same(typeof(Runner), SceneFields.Find(typeof(Runner), "Speed")!.Member.DeclaringType);
        Assert.Null(SceneFields.Find(typeof(Runner), "Enabled"));
    }

    [Fact]
    public void Members_tell_references_and_optional_ones_and_read_their_values()
    {
        var flags = SceneFields.Of(typeof(Linker)).ToDictionary(f => f.Name, f => (f.IsReference, f.IsOptional));

        Assert.Equal((true, false), flags["Target"]);
        Assert.Equal((true, false), flags["Points"]);
        Assert.Equal((true, false), flags["Materials"]);
        Assert.Equal((true, true), flags["Spare"]);
        Assert.False(SceneFields.Find(typeof(Gauge), "Slots")!.IsReference);
        // The value comes from a bare new Gauge, so it is the field's default.
        Assert.Equal("Interstitial_Android", SceneFields.Find(typeof(Gauge), "adUnit")!.GetValue(new Gauge()));
    }
}
