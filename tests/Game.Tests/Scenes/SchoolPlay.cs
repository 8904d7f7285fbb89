using SchoolDay.Game.Combat;
using SchoolDay.Game.Flow;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes;

/// <summary>The real School scene played as a player would: by the names of its objects and buttons.</summary>
internal static class SchoolPlay
{
    /// <summary>The School of the build, past the day's title card.</summary>
    public static TestGame Open(double settle = 4, ulong seed = 1)
    {
        var game = Games.OpenAsset("School", new TestGameOptions { Seed = seed });
        Assert.True(game.SceneName == "School", string.Join("\n", game.Log));
        game.RunSeconds(settle);
        return game;
    }

    public static Vector3 At(this TestGame game, string name) => game.Find(name).Position;

    /// <summary>Puts the player at a point, standing still, facing where she faces now, and lets a frame pass.</summary>
    public static void Stand(this TestGame game, Vector3 position)
    {
        game.Place("Sakura", position);
        game.Step();
    }

    /// <summary>Stands the player along a student's forward (in front) or behind it (negative distance).</summary>
    public static void StandBy(this TestGame game, string student, float distance)
    {
        var target = game.Find(student).Transform;
        game.Stand(target.Position + target.Forward * distance);
    }

    /// <summary>Walks up to a weapon lying in the level and picks it up.</summary>
    public static void PickUp(this TestGame game, string weapon)
    {
        var floor = game.At(weapon);
        game.Stand(new Vector3(floor.X + 0.6f, 0, floor.Z));
        // Whatever she walked away from switches the shared button off in its own step; the weapon's offer holds.
        game.Step();
        Assert.True(game.Shown("Interact"), $"no pick-up offered by {weapon} at {floor}");
        game.Press("Interact");
        game.Step();
        Assert.True(game.Find($"{weapon}Hand").ActiveInHierarchy);
    }

    /// <summary>Lets the day run until the clock shows a time.</summary>
    public static void RunUntilClock(this TestGame game, int hour, int tens, int minutes)
    {
        var clock = game.Get<TimeNow>("GameManager");
        int target = hour * 60 + tens * 10 + minutes;
        Assert.True(game.RunUntil(() => clock.HourInt * 60 + clock.FirstMinSlot * 10 + clock.SecondMinSlot >= target, 4000));
    }

    public static float Sanity(this TestGame game) => game.Get<Sanity>("Sakura")._sanityFloat;
}
