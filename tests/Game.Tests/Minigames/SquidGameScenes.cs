using SchoolDay.Game.Core;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Player;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Minigames;

/// <summary>The red light, green light field: the player at the start, the doll, the finish line and the two cameras.</summary>
internal static class SquidGameScenes
{
    public const string Empty = """{"format": 1, "objects": []}""";

    static readonly Dictionary<string, string> Tables = new()
    {
        ["sounds"] = """{"format": 1, "sounds": {"Song": {"Recipe": "doll-song"}, "Shot": {"Recipe": "gunshot"}}}""",
    };

    // With "#legs" the controller poses a stand-in instead of the player, so the rules' reading of the player's
    // "Move" and "Run" can be told apart from their reading of the input.
    static string Field(string posed) => """
        {"format": 1, "objects": [
          {"id": "ground", "name": "Ground", "position": [0, -0.5, 10], "components": {"BoxCollider": {"Size": [40, 1, 80]}}},
          {"id": "playCamera", "name": "PlayCamera", "position": [0, 3, -6], "components": {"Camera": {}}},
          {"id": "shotCamera", "name": "ShotCamera", "active": false, "position": [3, 2, 2], "components": {"Camera": {}}},
          {"id": "legs", "name": "Legs", "components": {"AnimationStateMachine": {}}},
          {"id": "sakura", "name": "Sakura", "tag": "Player", "components": {
            "CharacterMover": {}, "AnimationStateMachine": {},
            "PlayerController": {"Player": "POSED", "cam": "#playCamera", "controller": "#sakura",
              "Gravity": 20, "constantGravity": -2, "MaxGravity": -30}}},
          {"id": "doll", "name": "Doll", "position": [0, 0, 34], "components": {
            "AnimationStateMachine": {}, "SoundSource": {"Clip": "asset:sounds/Song"},
            "SquidScript": {"_animPlayer": "#sakura", "_controller": "#sakura", "_gun": "#gun", "_text": "#status",
              "_win": "#finish", "_camera": ["#playCamera", "#shotCamera"]}}},
          {"id": "gun", "name": "Gun", "components": {"SoundSource": {"Clip": "asset:sounds/Shot"}}},
          {"id": "finish", "name": "Finish", "position": [0, 1, 30], "components": {
            "BoxCollider": {"IsTrigger": true, "Size": [20, 2, 1]}, "ColliderSQUIDGAME": {}}},
          {"id": "canvas", "name": "Canvas", "components": {"Canvas": {}}, "children": [
            {"id": "status", "name": "Status", "components": {"TextLabel": {"Color": [1, 1, 1, 1]}}}]}]}
        """.Replace("POSED", posed);

    /// <summary>The field as the game plays it.</summary>
    public static TestGame Open() => OpenField("#sakura");

    /// <summary>The field with the controller posing a stand-in: only what a test sets on the player is on her.</summary>
    public static TestGame OpenWithStandIn() => OpenField("#legs");

    static TestGame OpenField(string posed) => Games.Open(Field(posed), new TestGameOptions
    {
        SceneName = SceneNames.SquidGameMap,
        Tables = Tables,
        MoreScenes = [(SceneNames.School, Empty), (SceneNames.MainMenu, Empty)],
    });

    public static SquidScript Squid(TestGame game) => game.Get<SquidScript>("Doll");

    /// <summary>Runs the countdown out; the controller is the player's again.</summary>
    public static void RunCountdown(TestGame game) =>
        Assert.True(game.RunUntil(() => game.Get<PlayerController>("Sakura").Enabled, 12));

    /// <summary>Runs until the doll has turned; the next frame is the first of red light.</summary>
    public static void RunUntilRedLight(TestGame game) =>
        Assert.True(game.RunUntil(() => Squid(game).isLook, 20));
}
