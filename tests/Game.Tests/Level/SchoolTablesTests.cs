/*
 * Checks the asset tables of the real build against the numbers and names the game depends on.
 * EntriesOf reads the entry names straight from the JSON, while the tests fetch the same entries
 * through the asset store of a School scene, so the two views can be compared. The tests cover
 * loading, kill clip lengths and poses, sounds, footstep timing and the tracks of the object
 * controllers. Walk is attached to a bare object to record the footsteps as they are called.
 */
using System.Text.Json;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Audio.Synthesis;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Level;

public class SchoolTablesTests
{
    static readonly string Tables = Path.Combine(AppContext.BaseDirectory, "assets", "tables");

    /// <summary>Records which footstep channel the player's controller calls, and when.</summary>
    sealed class Walk : ScriptComponent
    {
        public List<(string Channel, double At)> Steps { get; } = [];

        public void WalkS() => Steps.Add(("WalkS", World.Time.SinceStartPrecise));
        public void Walk1() => Steps.Add(("Walk1", World.Time.SinceStartPrecise));
        public void Walk2() => Steps.Add(("Walk2", World.Time.SinceStartPrecise));
        public void Walk3() => Steps.Add(("Walk3", World.Time.SinceStartPrecise));
    }

    /// <summary>
    /// A table file must hold one property named like the file, so clips.json needs a "clips"
    /// object, and GetProperty throws when it is missing. The names are copied into a list before
    /// the document is disposed.
    /// </summary>
    static List<string> EntriesOf(string table)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(Tables, table + ".json")));
        return [.. file.RootElement.GetProperty(table).EnumerateObject().Select(entry => entry.Name)];
    }

    [Fact]
    public void Every_entry_of_every_table_loads_without_a_problem()
    {
        var game = SchoolLevel.Open();
        int entries = 0;
        foreach (var path in Directory.GetFiles(Tables, "*.json"))
        {
            string table = Path.GetFileNameWithoutExtension(path);
            foreach (var name in EntriesOf(table))
            {
                Assert.Equal(name, game.World.Assets.Get<IAsset>(table, name).Name);
                entries++;
            }
        }

        // Problems is read only after the loop, once every entry has been asked for.
        Assert.Empty(game.World.Assets.Problems);
        // A floor on the count keeps the test from passing when the directory holds few or no
        // tables.
        Assert.True(entries > 100, $"{entries} entries");
    }

    [Fact]
    public void Each_kill_clip_lasts_the_wait_of_its_kill_and_each_recipe_has_a_sound()
    {
        var assets = SchoolLevel.Open().World.Assets;
        // The waits are listed one by one because the weapons differ: the bat's medium kill takes
        // 3.5 s where the others take 3.6, and the katana's stealth kill 2.3 s where the others
        // take 2.0.
        var waits = new Dictionary<(string, string), float>
        {
            [(KillClips.Bat, KillClips.Low)] = 5.6f, [(KillClips.Bat, KillClips.Med)] = 3.5f, [(KillClips.Bat, KillClips.High)] = 1.6f, [(KillClips.Bat, KillClips.Stealth)] = 2.0f,
            [(KillClips.Knife, KillClips.Low)] = 5.6f, [(KillClips.Knife, KillClips.Med)] = 3.6f, [(KillClips.Knife, KillClips.High)] = 1.6f, [(KillClips.Knife, KillClips.Stealth)] = 2.0f,
            [(KillClips.Katana, KillClips.Low)] = 5.6f, [(KillClips.Katana, KillClips.Med)] = 3.6f, [(KillClips.Katana, KillClips.High)] = 1.6f, [(KillClips.Katana, KillClips.Stealth)] = 2.3f,
        };

        foreach (var ((weapon, variant), wait) in waits)
            foreach (char side in new[] { KillClips.PlayerSide, KillClips.StudentSide })
                Assert.Equal(wait, assets.Get<AnimationClip>("clips", KillClips.Name(weapon, variant, side)).Length);
        // Three weapons by four variants by two sides make 24, so with the lengths checked above
        // the table has no room for any other clip.
        Assert.Equal(24, EntriesOf("clips").Count);
        var recipes = EntriesOf("sounds").Select(name => assets.Get<SoundClip>("sounds", name).Recipe).ToHashSet();
        // Superset takes the expected subset first: every recipe of the synthesizer must be used
        // by at least one sound.
        Assert.Superset(Synthesizer.Recipes.ToHashSet(), recipes);
        Assert.Equal(8, Enumerable.Range(1, 8).Count(i => assets.TryGet<SoundClip>("sounds", $"Step{i}", out _)));
    }

    // The clip's kill pose is how the host draws it: the weapon and side of its name, and the blows of its variant.
    [Theory]
    [InlineData(KillClips.Low, 4, 1)]
    [InlineData(KillClips.Med, 2, 1)]
    [InlineData(KillClips.High, 1, 0)]
    [InlineData(KillClips.Stealth, 1, 0)]
    public void Each_kill_clip_is_drawn_with_its_weapon_side_and_blows_the_victim_falling_early_only_at_low_sanity(string variant, int blows, int falling)
    {
        var assets = SchoolLevel.Open().World.Assets;
        var weapons = new Dictionary<string, PoseWeapon> { [KillClips.Bat] = PoseWeapon.Bat, [KillClips.Knife] = PoseWeapon.Knife, [KillClips.Katana] = PoseWeapon.Katana };
        foreach (var (weapon, drawn) in weapons)
            foreach (var (side, poses) in new[] { (KillClips.PlayerSide, KillSide.Attacker), (KillClips.StudentSide, KillSide.Victim) })
            {
                var kill = assets.Get<AnimationClip>("clips", KillClips.Name(weapon, variant, side)).Kill;
                Assert.NotNull(kill);
                // Counted from zero, the falling blow is the last one for medium (1 of 2 blows),
                // high and stealth (0 of 1). Only at low does the victim fall early, at blow 1
                // with two more to follow.
                Assert.Equal((drawn, poses, blows, falling, variant == KillClips.Stealth), (kill.Weapon, kill.Side, kill.Blows, kill.FallingBlow, kill.Stealth));
            }
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("PlayerAlt")]
    public void The_players_footsteps_take_the_four_channels_in_turn_faster_at_a_run(string controller)
    {
        var game = SchoolLevel.Open();
        var sakura = game.World.CreateObject("Sakura");
        var machine = sakura.AddComponent<AnimationStateMachine>();
        // The recorder sits on the same object as the state machine and is added before the
        // controller is assigned, so no step is missed.
        var walk = sakura.AddComponent<Walk>();
        machine.Controller = game.World.Assets.Get<AnimationController>("controllers", controller);

        machine.Set(AnimationParameters.Move, true);
        // The time is chosen to hold four steps: 4 × 0.5 is 2.0 s within 2.05, and at a run 4 ×
        // 0.32 is 1.28 s within 1.3. A run longer by a whole stride would add a fifth step and
        // break the comparison with the four channels.
        game.RunSeconds(2.05);
        // Steps goes on growing during the run, so the walking part is copied here and its count
        // marks where the running part begins.
        var walking = walk.Steps.ToList();
        machine.Set(AnimationParameters.Run, true);
        game.RunSeconds(1.3);
        var running = walk.Steps.Skip(walking.Count).ToList();

        string[] inTurn = ["WalkS", "Walk1", "Walk2", "Walk3"];
        Assert.Equal(inTurn, walking.Select(step => step.Channel));
        Assert.Equal(inTurn, running.Select(step => step.Channel));
        // Zipping the list with itself shifted by one pairs neighbours, so four steps give three
        // gaps. Steps land on whole frames, and the tolerance of 0.02 s is a little more than one
        // frame at 60 Hz.
        Assert.All(walking.Zip(walking.Skip(1)), pair => Assert.Equal(0.5, pair.Second.At - pair.First.At, 0.02));
        Assert.All(running.Zip(running.Skip(1)), pair => Assert.Equal(0.32, pair.Second.At - pair.First.At, 0.02));
    }

    [Fact]
    public void The_object_controllers_move_the_children_the_scenes_give_them()
    {
        var assets = SchoolLevel.Open().World.Assets;

        var door = Assert.Single(assets.Get<AnimationController>("controllers", "Door").Tracks);
        // The absolute value accepts a hinge that turns 90 degrees either way.
        Assert.Equal(("open", "Hinge", 90f, 0.6f, "swing"), (door.Parameter, door.Target, MathF.Abs(door.RotationOffset.Y), door.BlendTime, door.MirrorParameter));
        var cut = Assert.Single(assets.Get<AnimationController>("controllers", "CutsceneCamera").Tracks);
        Assert.Equal(("Cut1", 70f, 2.5f, true), (cut.Parameter, cut.RotationOffset.Y, cut.BlendTime, cut.Latch));
        // The doll turns, and the signal on the post before her turns with her.
        var doll = assets.Get<AnimationController>("controllers", "Doll").Tracks;
        Assert.Equal([("Look", "Body", 180f, 0.4f), ("Look", "SignalPost/Board", 180f, 0.4f)],
            doll.Select(track => (track.Parameter, track.Target, track.RotationOffset.Y, track.BlendTime)));
        // The two player controllers must differ in their gait, or switching between them would
        // not change the bounce.
        Assert.NotEqual(assets.Get<AnimationController>("controllers", "Player").Gait.Bounce,
            assets.Get<AnimationController>("controllers", "PlayerAlt").Gait.Bounce);
        Assert.Equal(TextureKind.Uniform, assets.Get<Material>("materials", "StudentUnim").MainTexture!.Kind);
        Assert.NotSame(assets.Get<Material>("materials", "SakuraUnim").MainTexture, assets.Get<Material>("materials", "StudentUnim").MainTexture);
        // All four colours must be of the uniform kind; on failure the count tells how many are,
        // not which one is wrong.
        Assert.Equal(4, new[] { "Pink", "Black", "Blue", "Green" }.Count(c => assets.Get<Texture>("textures", "Uniform" + c).Kind == TextureKind.Uniform));
    }
}
