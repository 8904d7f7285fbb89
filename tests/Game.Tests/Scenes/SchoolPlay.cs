using SchoolDay.Game.Combat;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes;

/// <summary>The real School scene played as a player would: by the names of its objects and buttons.</summary>
internal static class SchoolPlay
{
    /// <summary>The School of the build, past the day's title card, with nothing thrown so far.</summary>
    public static TestGame Open(double settle = 4)
    {
        var game = Games.OpenAsset("School");
        Assert.True(game.SceneName == "School", string.Join("\n", game.Log));
        game.RunSeconds(settle);
        return game;
    }

    public static Vector3 At(this TestGame game, string name) => game.Find(name).Position;

    /// <summary>Whether an on-screen button is shown: its button and its image both switched on.</summary>
    public static bool Shown(this TestGame game, string name) => game.Get<Button>(name).IsShown;

    /// <summary>Puts the player at a point, standing still, facing where she faces now.</summary>
    public static void Stand(this TestGame game, Vector3 position)
    {
        game.Place("Sakura", position);
        game.Step();
    }

    /// <summary>Stands the player in front of a student (along the student's forward), at a distance.</summary>
    public static void StandInFront(this TestGame game, string student, float distance)
    {
        var target = game.Find(student).Transform;
        game.Stand(target.Position + target.Forward * distance);
    }

    public static void PickUp(this TestGame game, string weapon)
    {
        game.Stand(game.At(weapon) with { Y = 0 } + new Vector3(0.6f, 0, 0));
        game.Press("Interact");
        game.Step();
    }

    public static float Sanity(this TestGame game) => game.Get<Sanity>("Sakura")._sanityFloat;

    public static SceneObject Hud(this TestGame game) => game.Find("HUD");
}
