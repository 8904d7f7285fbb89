/*
 * Builds the JSON for the audio tests and opens it as a TestGame. Open always adds the camera and
 * the sounds table, and adds the soundscape only on request; Source writes one object that refers
 * to a sound by name. The game has already run one frame when Open returns.
 */
using SchoolDay.Testing;

namespace SchoolDay.Platform.Tests.Audio;

/// <summary>
/// Small scenes to listen to: a camera at (0, 2, -4) looking north (+Z, so -X is its left), sources placed
/// around it, and the sounds and soundscape they play.
/// </summary>
internal static class StageScenes
{
    /// <summary>
    /// The tests lean on these settings: Step varies and has a Wood surface, while Wood and Plain
    /// have no variation, so their output can be compared exactly or by level.
    /// </summary>
    public const string Sounds = """
        {"format": 1, "sounds": {
          "Blip": {"Recipe": "phone-blip"},
          "Thud": {"Recipe": "bat-thud", "Variants": 3},
          "Step": {"Recipe": "footstep-hard", "Variants": 4, "PitchVariation": 0.05, "VolumeVariation": 0.15,
            "Surfaces": [{"Surface": "Wood", "Sound": "asset:sounds/Wood"}]},
          "Wood": {"Recipe": "footstep-wood"},
          "Plain": {"Recipe": "footstep-wood", "Surfaces": [{"Surface": "Wood", "Sound": "asset:sounds/Wood"}]},
          "Tone": {"Recipe": "room-tone"},
          "Murmur": {"Recipe": "murmur", "Variants": 3},
          "Bell": {"Recipe": "school-bell"},
          "Click": {"Recipe": "ui-click"}}}
        """;

    /// <summary>
    /// The camera starts inside Room, so its tone sounds from the first frame. The Wood floor
    /// begins at x = 20, well clear of the zone, which ends at x = 5.
    /// </summary>
    public const string Soundscape = """
        {"format": 1, "soundscapes": {"Test": {
          "Zones": [{"Name": "Room", "Min": [-5, 0, -10], "Max": [5, 4, 10], "Tone": "asset:sounds/Tone", "Volume": 0.2, "Fade": 2}],
          "Floors": [{"Surface": "Wood", "Min": [20, -1, -1], "Max": [30, 1, 1]}],
          "Murmur": {"Tag": "Studant", "Sound": "asset:sounds/Murmur", "Volume": 0.3, "Radius": 3, "GroupSize": 2},
          "Bell": {"Clock": "Clock", "Sound": "asset:sounds/Bell", "Volume": 0.3},
          "Click": "asset:sounds/Click",
          "Cues": [{"Object": "Phone", "Shown": "asset:sounds/Blip", "Volume": 0.5}]}}}
        """;

    /// <summary>A scene with a camera and the given objects (JSON objects, comma-separated).</summary>
    public static TestGame Open(string objects, bool withSoundscape = false)
    {
        const string camera = """{"id": "camera", "name": "Camera", "position": [0, 2, -4], "components": {"Camera": {}}}""";
        // The comma is added only when there are objects, since an empty string would leave a
        // trailing comma in the array.
        string scene = "{\"format\": 1, \"objects\": [" + camera + (objects.Length > 0 ? ", " + objects : "") + "]}";
        var tables = new Dictionary<string, string> { ["sounds"] = Sounds };
        if (withSoundscape) tables["soundscapes"] = Soundscape;
        return TestGame.FromJson(scene, new TestGameOptions { Tables = tables });
    }

    /// <summary>
    /// The id is the name in lower case, so a child can refer to "Feet" as "#feet". The extra text
    /// is pasted in right after the clip and must therefore begin with a comma, as in ', "Loop":
    /// true'.
    /// </summary>
    public static string Source(string name, float x, float y, float z, string clip, string more = "") =>
        "{\"id\": \"" + name.ToLowerInvariant() + "\", \"name\": \"" + name + $"\", \"position\": [{x}, {y}, {z}], "
        + "\"components\": {\"SoundSource\": {\"Clip\": \"asset:sounds/" + clip + "\"" + more + "}}}";
}
