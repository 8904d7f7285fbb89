/*
 * Checks how a world turns JSON asset tables into typed objects that components and code share.
 * Each test builds a world from in-memory scenes and tables, then looks at the result through
 * world.Assets or through the Linker components that scene data filled. Asset references in scenes
 * and direct Get or TryGet calls name an entry the same way, by table and entry name. The tests
 * cover identity across scenes, failed lookups, and defaults inside nested records.
 */
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.Tests.Data;

public class AssetTests
{
    /// <summary>
    /// Uniform points into the other table, so reading one material also has to produce a texture.
    /// Skin's explicit null and Plain's empty object cover entries that leave members unset.
    /// </summary>
    static readonly Dictionary<string, string> tables = new()
    {
        ["testmaterials"] = """
            {"format": 1, "testmaterials": {
              "Uniform": {"Color": "#3050A0", "MainTexture": "asset:testtextures/Cloth"},
              "Skin": {"MainTexture": null}}}
            """,
        ["testtextures"] = """{"format": 1, "testtextures": {"Cloth": {"Width": 64}, "Plain": {}}}""",
    };

    [Fact]
    public void An_asset_is_made_once_per_world_and_shared_by_every_scene_that_names_it()
    {
        // Both scenes use this same text, so "a" can be looked up again after the second load and
        // compared with the first one's material.
        const string scene = """
            {"format": 1, "objects": [
              {"id": "a", "components": {"Linker": {"Material": "asset:testmaterials/Uniform"}}},
              {"id": "b", "components": {"Linker": {"Materials": ["asset:testmaterials/Uniform", "asset:testmaterials/Skin"]}}}]}
            """;
        var library = SceneLibrary.FromMemory(new Dictionary<string, string> { ["One"] = scene, ["Two"] = scene }, tables: tables);
        var world = SceneFixture.NewWorld(library);
        world.Scenes.Load("One");
        world.Step(1f / 60f);

        var shared = world.Get<Linker>("a").Material!;
        Assert.Same(shared, world.Get<Linker>("b").Materials![0]);
        Assert.Equal(("Uniform", 64), (shared.Name, shared.MainTexture!.Width));
        Assert.Equal(ColorRgba.TryParseHex("#3050A0", out var blue) ? blue : default, shared.Color);

        // Changing the shared object leaves a mark. If loading "Two" read the entry afresh, the
        // texture would be Cloth again instead of Plain.
        shared.MainTexture = world.Assets.Get<TestTexture>("testtextures", "Plain");
        world.Scenes.Load("Two");
        // The load is requested above and takes effect during this step, so the asserts must come
        // after it.
        world.Step(1f / 60f);

        Assert.Equal("Two", world.Scenes.CurrentName);
        Assert.Same(shared, world.Get<Linker>("a").Material);
        Assert.Equal("Plain", world.Get<Linker>("a").Material!.MainTexture!.Name);
    }

    [Fact]
    public void Lookups_in_code_fail_as_scene_data_problems_or_report_false()
    {
        var assets = SceneFixture.NewWorld(SceneFixture.Library(SceneFixture.Objects(""), tables: tables)).Assets;

        Assert.True(assets.TryGet<TestMaterial>("testmaterials", "Skin", out var skin));
        Assert.Null(skin.MainTexture);
        // Skin exists in this table, but as a TestMaterial. Asking for another type reports false
        // here, while Get throws for the same mismatch below.
        Assert.False(assets.TryGet<TestTexture>("testmaterials", "Skin", out _));
        Assert.False(assets.TryGet<TestMaterial>("testmaterials", "Hair", out _));
        Assert.False(assets.TryGet<TestMaterial>("nothing", "Hair", out _));
        var problem = Assert.Throws<SceneDataException>(() => assets.Get<TestMaterial>("testmaterials", "Hair"));
        // For a table problem, File is the table's path and ObjectId carries the entry name.
        Assert.Equal(("tables/testmaterials.json", "Hair"), (problem.File, problem.ObjectId));
        Assert.Throws<SceneDataException>(() => assets.Get<TestTexture>("testmaterials", "Skin"));
    }

    [Fact]
    public void Records_inside_an_entry_are_read_member_by_member_and_keep_their_defaults_elsewhere()
    {
        var controllers = new Dictionary<string, string>
        {
            ["controllers"] = """
                {"format": 1, "controllers": {"Door": {
                  "Gait": {"Stride": 0.8},
                  "Tracks": [{"Parameter": "open", "Target": "Hinge", "RotationOffset": [0, 90, 0], "BlendTime": 0.6}],
                  "Events": [{"Method": "Walk.WalkS", "WhileTrue": "Move", "Interval": 2, "Phase": 1.5}, {}]}}}
                """,
        };
        var assets = SceneFixture.NewWorld(SceneFixture.Library(SceneFixture.Objects(""), tables: controllers)).Assets;

        var door = assets.Get<AnimationController>("controllers", "Door");

        // The JSON gives Stride only, so Bounce keeps its default of 1.
        Assert.Equal((0.8f, 1f), (door.Gait.Stride, door.Gait.Bounce));
        var track = Assert.Single(door.Tracks);
        Assert.Equal(("open", "Hinge", new Vector3(0, 90, 0), 0.6f, false), (track.Parameter, track.Target, track.RotationOffset, track.BlendTime, track.Latch));
        // The second event is an empty object, so it shows the defaults: no method name, an
        // interval of 0.5 and a phase of 0.
        Assert.Equal([("Walk.WalkS", 2f, 1.5f), ("", 0.5f, 0f)], door.Events.Select(e => (e.Method, e.Interval, e.Phase)));
    }
}
