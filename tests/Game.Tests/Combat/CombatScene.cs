using System.Globalization;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Randomness;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Combat;

/// <summary>
/// Small school scenes for the combat components: a player and students made from two templates, the
/// on-screen buttons, a camera rig and the blood stages, with every kill clip at the length of its wait.
/// </summary>
internal static partial class CombatScene
{
    public const float Distance = 1.5f;

    /// <summary>Opens the scene; a fixture with bad data fails here with the loader's report.</summary>
    public static TestGame Open(IEnumerable<string> objects, ulong seed = 1, IReadOnlyDictionary<string, float>? clipLengths = null)
    {
        var game = Games.Open($$"""{"format": 1, "objects": [{{string.Join(",\n", objects)}}]}""", new TestGameOptions
        {
            Seed = seed,
            Templates = new Dictionary<string, string> { ["player"] = PlayerTemplate, ["student"] = StudentTemplate },
            Tables = new Dictionary<string, string> { ["clips"] = ClipsTable(clipLengths) },
        });
        Assert.True(game.World.Scene is not null, string.Join("\n", game.Log));
        return game;
    }

    /// <summary>The player "Sakura"; <paramref name="hand"/> names the hand weapon she holds from the start.</summary>
    public static string Sakura(Vector3 at, string? hand = null, string components = "", string overrides = "")
    {
        string held = hand is null ? "" : $$"""{{Quote(hand)}}: {"active": true}""";
        string all = string.Join(", ", new[] { held, overrides }.Where(s => s.Length > 0));
        return $$"""
            {"id": "sakura", "template": "player", "position": {{V(at)}},
             "components": { {{components}} },
             "overrides": { {{all}} } }
            """;
    }

    /// <summary>A student whose kill, blood and carry components are wired to the player and the shared buttons.</summary>
    public static string Student(string name, Vector3 at, float yaw = 0, string tag = Tags.Studant, string overrides = "",
        float distance = Distance, string components = "") => $$"""
        {"id": "{{name}}", "name": "{{name}}", "template": "student", "tag": "{{tag}}", "position": {{V(at)}}, "yaw": {{F(yaw)}},
         "components": {
           "KillSystemMobile": {"Sakura": "#sakura", "KillButton": "#kill", "camLook": "#sakura/CamLook", "_cam": "#rig",
             "Bat": "#sakura/BatHand", "Knife": "#sakura/KnifeHand", "Katana": "#sakura/KatanaHand", "Distance": {{F(distance)}}},
           "Carry": {"Player": "#sakura", "CarryPos": "#sakura/CarryPos", "CarryPosRun": "#sakura/CarryPosRun",
             "CarryLook": "#sakura/CarryLook", "CarryLookRun": "#sakura/CarryLookRun",
             "CarryButton": "#carry", "CarryDropButton": "#carryDrop", "Distance": {{F(distance)}}}{{(components.Length > 0 ? ", " + components : "")}} },
         "overrides": { {{overrides}} } }
        """;

    /// <summary>The player's weapon manager, wired to the world weapons "#bat", "#knife", "#katana".</summary>
    public const string WeaponManagerFields = """
        "WeaponManager": {"Sakura": "#sakura", "InteractButton": "#interact", "DropButton": "#drop",
          "WeaponPosition": "#sakura/WeaponPosition", "Bat": "#bat", "BatHand": "#sakura/BatHand",
          "Knife": "#knife", "KnifeHand": "#sakura/KnifeHand", "Katana": "#katana", "KatanaHand": "#sakura/KatanaHand",
          "Distance": 1.5}
        """;

    // World weapons float where they are put until a drop switches their gravity on.
    public static string WorldWeapon(string id, string name, Vector3 at, bool active = true) => $$"""
        {"id": "{{id}}", "name": "{{name}}", "active": {{(active ? "true" : "false")}}, "position": {{V(at)}},
         "components": {"RigidBody": {"UseGravity": false}, "CapsuleCollider": {"Radius": 0.05, "Height": 0.8, "Direction": 0},
                        "MeshRenderer": {} } }
        """;

    public static readonly string[] Buttons =
        [Button("interact", "Interact"), Button("drop", "Drop"), Button("kill", "Kill"), Button("carry", "Carry"), Button("carryDrop", "CarryDrop")];

    public const string CameraRig = """
        {"id": "rig", "name": "CameraRig", "position": [0, 2, -4],
         "components": {"Camera": {}, "OrbitCameraRig": {"Follow": "#sakura", "LookAtTarget": "#sakura/CamLook"}}}
        """;

    public const string BloodStages = """
        {"id": "stages", "name": "BloodStages",
         "components": {"BloodManager": {"Bloods": ["#stages/Stage1", "#stages/Stage2", "#stages/Stage3", "#stages/Stage4"]}},
         "children": [{"name": "Stage1", "active": false}, {"name": "Stage2", "active": false},
                      {"name": "Stage3", "active": false}, {"name": "Stage4", "active": false}]}
        """;

    public const string Floor = """
        {"name": "Floor", "position": [0, -0.5, 0], "components": {"BoxCollider": {"Size": [40, 1, 40]}}}
        """;

    /// <summary>What every kill needs besides the player and the students.</summary>
    public static IEnumerable<string> KillStage(params string[] more) => [.. Buttons, CameraRig, BloodStages, .. more];

    /// <summary>A seed whose first draw from [0, 3) is the given frontal variant (0 Low, 1 Med, 2 High).</summary>
    public static ulong SeedFor(int variant)
    {
        ulong seed = 1;
        while (new GameRandom(seed).Range(0, 3) != variant) seed++;
        return seed;
    }

    public static int VariantIndex(string variant) => variant switch { KillClips.Low => 0, KillClips.Med => 1, _ => 2 };

    static string Button(string id, string name) =>
        $$"""{"id": "{{id}}", "name": "{{name}}", "components": {"Button": {"enabled": false}, "Image": {"enabled": false} } }""";

    static string Quote(string s) => $"\"{s}\"";

    public static string V(Vector3 v) => $"[{F(v.X)}, {F(v.Y)}, {F(v.Z)}]";

    static string F(float f) => f.ToString("R", CultureInfo.InvariantCulture);
}
