/*
 * Writes, as JSON text, the clips table and the player and student templates that CombatScene.Open
 * hands to the test game. Clip names come from crossing the weapons with the variants for one
 * side, and both the table and the ClipPlayer lists take them from there, so references and
 * entries match. Sound and blood names work the same way: one array yields the child objects and
 * the references to them. Paths beginning with #self point into the templated object.
 */
using SchoolDay.Game.Core;

namespace SchoolDay.Game.Tests.Combat;

// The player and student templates and the clips table every combat scene is made from.
internal static partial class CombatScene
{
    /// <summary>The step-8 wait of each variant; the clips last exactly as long unless a test shortens one.</summary>
    public static float WaitOf(string weapon, string variant) => variant switch
    {
        KillClips.Low => 5.6f,
        KillClips.Med => weapon == KillClips.Bat ? 3.5f : 3.6f,
        KillClips.High => 1.6f,
        _ => weapon == KillClips.Katana ? 2.3f : 2.0f,
    };

    /// <summary>
    /// Gives each kill clip of both sides the length from WaitOf, unless lengths has an entry under
    /// the clip's full name. The two sides have separate names, so a test can shorten the player's
    /// clip and leave the student's alone. A bat Med clip, for example, gets 3.5 without an entry.
    /// </summary>
    static string ClipsTable(IReadOnlyDictionary<string, float>? lengths)
    {
        // The space after the opening quotes is needed: without it the JSON quote would be read as
        // a fourth delimiter quote. The Drain clips have fixed lengths that the lengths argument
        // can't change.
        var entries = new List<string> { """ "Drain2": {"Length": 2}""", """ "Drain20": {"Length": 20}""" };
        foreach (var (name, weapon, variant) in KillClipNames(KillClips.PlayerSide).Concat(KillClipNames(KillClips.StudentSide)))
        {
            float length = lengths is not null && lengths.TryGetValue(name, out float custom) ? custom : WaitOf(weapon, variant);
            entries.Add($$"""{{Quote(name)}}: {"Length": {{F(length)}}}""");
        }
        return $$"""{"format": 1, "clips": { {{string.Join(", ", entries)}} } }""";
    }

    static IEnumerable<(string Name, string Weapon, string Variant)> KillClipNames(char side) =>
        from weapon in KillClips.Weapons
        from variant in KillClips.Variants
        select (KillClips.Name(weapon, variant, side), weapon, variant);

    static string ClipAssets(char side) => string.Join(", ", KillClipNames(side).Select(c => Quote($"asset:clips/{c.Name}")));

    /// <summary>
    /// Tests lean on several values here. Zero gravity keeps the player at the height where she is
    /// placed, the ClipPlayer starts disabled, and the hand weapons start inactive until a scene
    /// overrides one. Each carry place has a look mark that sets the body's facing: from CarryPos
    /// to CarryLook is +Z, from CarryPosRun to CarryLookRun is -X.
    /// </summary>
    static readonly string PlayerTemplate = $$"""
        {"format": 1, "name": "Sakura", "tag": "Player",
         "components": {
           "AnimationStateMachine": {},
           "ClipPlayer": {"enabled": false, "Clips": [{{ClipAssets(KillClips.PlayerSide)}}, "asset:clips/Drain2", "asset:clips/Drain20"]},
           "CharacterMover": {},
           "PlayerController": {"Player": "#self", "controller": "#self", "cam": "#self/CamLook", "Gravity": 0, "constantGravity": 0, "MaxGravity": 0},
           "TalkMANAGER": {} },
         "children": [
           {"name": "BatHand", "active": false}, {"name": "KnifeHand", "active": false}, {"name": "KatanaHand", "active": false},
           {"name": "WeaponPosition", "position": [0.3, 1, 0.4]}, {"name": "CamLook", "position": [0, 1.5, 0]},
           {"name": "CarryPos", "position": [0.8, 0, 0]}, {"name": "CarryLook", "position": [0.8, 0, 2]},
           {"name": "CarryPosRun", "position": [-0.8, 0.4, -0.5]}, {"name": "CarryLookRun", "position": [-3, 0.4, -0.5]},
           {"name": "PosCarry", "position": [0, 1.2, 0.8]}, {"name": "DropSpot", "position": [20, 1.2, 0.8]} ] }
        """;

    /// <summary>
    /// Each name serves both as a KillSystemMobile field and as a child under Sounds, so it must
    /// match the field exactly. Static initializers run in textual order, so this array and
    /// BloodArrays have to stay above StudentTemplate, which reads them while it is built.
    /// </summary>
    static readonly string[] SoundNames =
    [
        "BatSound", "BatLowSound", "BatHighSound", "KnifeSound", "KnifeLowSound", "KnifeHighSound",
        "KatanaSound", "KatanaLowSound", "KatanaHighSound", "KatanaStealth", "KnifeStealth", "BatStealth",
    ];

    /// <summary>Blood objects per Gore array: the bat's as the game has them, the knife's and katana's of one or three entries.</summary>
    public static readonly (string Array, int Count)[] BloodArrays =
    [
        ("BloodBatHigh", 1), ("BloodBatMedium", 1), ("BloodBatLow", 3),
        ("BloodKnifeHigh", 1), ("BloodKnifeMedium", 1), ("BloodKnifeLow", 3),
        ("BloodKatanaHigh", 3), ("BloodKatanaMedium", 1), ("BloodKatanaLow", 1),
    ];

    /// <summary>
    /// Indexes start at 0, so the bat's third Low object on Student1 is
    /// Student1/Blood/BloodBatLow2.
    /// </summary>
    public static string BloodPath(string student, string array, int index) => $"{student}/Blood/{array}{index}";

    static string SoundRefs() => string.Join(", ", SoundNames.Select(s => $$"""{{Quote(s)}}: "#self/Sounds/{{s}}" """));

    static string SoundChildren() => string.Join(", ", SoundNames.Select(s => $$"""{"name": "{{s}}", "components": {"SoundSource": {} } }"""));

    /// <summary>
    /// Builds the same array-plus-index names as BloodChildren; changing one without the other
    /// would leave Gore's references pointing at no object.
    /// </summary>
    static string GoreRefs() => string.Join(", ", BloodArrays.Select(a =>
        $"{Quote(a.Array)}: [{string.Join(", ", Enumerable.Range(0, a.Count).Select(i => Quote($"#self/Blood/{a.Array}{i}")))}]"));

    /// <summary>
    /// The objects start inactive, so an active one in a test means that it was switched on during
    /// play.
    /// </summary>
    static string BloodChildren() => string.Join(", ", BloodArrays.SelectMany(a =>
        Enumerable.Range(0, a.Count).Select(i => $$"""{"name": "{{a.Array}}{{i}}", "active": false}""")));

    // The stealth volume stands behind the student; the stealth place is inside it.
    static readonly string StudentTemplate = $$"""
        {"format": 1, "name": "Student", "tag": "Studant",
         "components": {
           "AnimationStateMachine": {},
           "ClipPlayer": {"Clips": [{{ClipAssets(KillClips.StudentSide)}}]},
           "CapsuleCollider": {"Radius": 0.3, "Height": 1.8, "Center": [0, 0.9, 0]},
           "BoxCollider": {"IsTrigger": true, "Center": [0, 1, -1], "Size": [1.2, 2, 1]},
           "NavigationAgent": {"Speed": 1},
           "KillSystemMobile": {"Estudante": "#self", "Hips": "#self/Hips", "PelvisLook": "#self/Hips",
             "BatMedPos": "#self/BatMedPos", "_stealthPos": "#self/StealthPos", {{SoundRefs()}} },
           "Gore": { {{GoreRefs()}} },
           "Carry": {"_Estudante": "#self", "Hips": "#self/Hips"} },
         "children": [
           {"name": "Hips", "position": [0, 1, 0], "components": {"SphereCollider": {"Radius": 0.15}, "RigidBody": {"IsKinematic": true} } },
           {"name": "Spare", "active": false, "components": {"SphereCollider": {"Radius": 0.1}, "RigidBody": {"IsKinematic": true} } },
           {"name": "BatMedPos", "position": [0, 0, 1]}, {"name": "StealthPos", "position": [0, 0, -0.9]},
           {"name": "Sounds", "children": [{{SoundChildren()}}]},
           {"name": "Blood", "children": [{{BloodChildren()}}]} ] }
        """;
}
