using System.Globalization;
using System.Text;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Students;

/// <summary>
/// A small school written as scene data: a floor, the clock, the player "Sakura" with her components, the
/// talk panel and the remark line, a place to flee to, and the students and places a test adds.
/// Student n is "Student{n}" (id "s{n}"); its waypoint i is "Student{n}W{i}" (id "s{n}w{i}").
/// </summary>
internal sealed class SchoolScene
{
    readonly List<string> objects = [];
    string clock = Clock(7, 0, 5, 15);
    string player = Player(new Vector3(20, 0, 20));

    /// <summary>The clock starts at hour:tens minutes; each minute lasts this much game time.</summary>
    public SchoolScene At(int hour, int tens, int minutes, float secondsInMin = 15)
    {
        clock = Clock(hour, tens, minutes, secondsInMin);
        return this;
    }

    /// <summary>Where the player stands; a frozen player's controller starts switched off, so she stays exactly there.</summary>
    public SchoolScene PlayerAt(Vector3 position, bool frozen = false)
    {
        player = Player(position, frozen);
        return this;
    }

    /// <summary>A student with its waypoints; <paramref name="main"/> and <paramref name="components"/> add
    /// fields of StudentMain and whole components ("\"TestChan\": {...}") to it.</summary>
    public SchoolScene Student(int number, Vector3 at, Vector3[] waypoints, string main = "", string components = "",
        float yaw = 0, int studentId = -1)
    {
        var ids = new List<string>();
        for (int i = 0; i < waypoints.Length; i++)
        {
            ids.Add($"\"#s{number}w{i}\"");
            Place($"s{number}w{i}", $"Student{number}W{i}", waypoints[i]);
        }
        int id = studentId < 0 ? number : studentId;
        objects.Add($$"""
            { "id": "s{{number}}", "name": "Student{{number}}", "tag": "Studant", "position": {{V(at)}}, "yaw": {{F(yaw)}},
              "components": {
                "NavigationAgent": { "Speed": 1 }, "AnimationStateMachine": {}, "ClipPlayer": {}, "SoundSource": {},
                "CapsuleCollider": { "Radius": 0.3, "Height": 1.8, "Center": [0, 0.9, 0] },
                "StudentMain": { "StudentID": {{id}}, "DistanceArmario": 1, "timeNow": "#clock",
                  "Waypoints": [{{string.Join(", ", ids)}}]{{Prefixed(main)}} },
                "TalkSystem": { "Sakura": "#sakura", "Estudante": "#s{{number}}", "Camera": "#camera",
                  "TalkIcon": "#s{{number}}/TalkIcon", "TalkButton": "#talkButton", "HiButton": "#hiButton",
                  "JoystickMove": "#joystick", "Hudtalk": "#hudtalk", "TalkText": "#talkText", "Distance": 2 },
                "BodyPerception": {}{{Prefixed(components)}} },
              "children": [ { "name": "TalkIcon", "position": [0, 2.2, 0], "components": { "MeshRenderer": { "enabled": false } } } ] }
            """);
        return this;
    }

    /// <summary>
    /// Student 1, the rival, with her seat ("Seat", at her Waypoints[3]) and desk ("Desk") beside it, the board she faces
    /// seated ("Board"), the window she faces at Waypoints[4] ("Window"), and her meeting (switched off, its
    /// lines "R0".."R4" and "S0".."S3" on "MeetingText") with the senpai object, spot and schedule the test names.
    /// </summary>
    public SchoolScene Rival(Vector3 at, Vector3[] waypoints, string senpai = "#s2", string senpaiSpot = "#s2w2",
        string senpaiStudent = "#s2")
    {
        Place("desk", "Desk", waypoints[3] + new Vector3(0.5f, 0, 0));
        Place("seat", "Seat", waypoints[3]);
        Place("board", "Board", waypoints[3] + new Vector3(0, 0, 5));
        Place("window", "Window", waypoints[4] + new Vector3(-5, 0, 0));
        Add("""{ "id": "meetingText", "name": "MeetingText", "components": { "TextLabel": {} } }""");
        return Student(1, at, waypoints,
            main: """ "Props": ["#desk"], "MoveToObj": ["#seat"], "LookAtObj": ["#board", "#window"] """,
            components: $$"""
                "TestChan": { "enabled": false, "TextGui": "#meetingText", "_Stu": "#s1", "_StuSenpai": "{{senpaiStudent}}",
                  "SenpaiObj": "{{senpai}}", "SenpaiPosition": "{{senpaiSpot}}", "Distance": 1,
                  "FalasRival": ["R0", "R1", "R2", "R3", "R4"], "FalasSenpai": ["S0", "S1", "S2", "S3"] }
                """);
    }

    public SchoolScene Place(string id, string name, Vector3 at, string tag = "Untagged")
    {
        objects.Add($$"""{ "id": "{{id}}", "name": "{{name}}", "tag": "{{tag}}", "position": {{V(at)}} }""");
        return this;
    }

    /// <summary>A static box of the level: a wall or a block, centred at <paramref name="at"/>.</summary>
    public SchoolScene Box(string name, Vector3 at, Vector3 size)
    {
        objects.Add($$"""{ "name": "{{name}}", "position": {{V(at)}}, "components": { "BoxCollider": { "Size": {{V(size)}} } } }""");
        return this;
    }

    /// <summary>Any other object, written as scene data.</summary>
    public SchoolScene Add(string objectJson)
    {
        objects.Add(objectJson);
        return this;
    }

    public TestGame Open() => Games.Open(Json());

    public string Json()
    {
        var all = new StringBuilder();
        all.Append("""{ "format": 1, "objects": [""").AppendLine();
        all.AppendJoin(",\n", [.. Fixed(), clock, player, .. objects]);
        all.AppendLine().Append("] }");
        return all.ToString();
    }

    static IEnumerable<string> Fixed() =>
    [
        """{ "name": "Floor", "position": [0, -0.1, 0], "components": { "BoxCollider": { "Size": [60, 0.2, 60] } } }""",
        """{ "id": "camera", "name": "Camera", "position": [0, 3, -6] }""",
        """{ "id": "talkButton", "name": "Talk", "components": { "Button": { "enabled": false }, "Image": { "enabled": false } } }""",
        """{ "id": "hiButton", "name": "HiButton", "components": { "Button": {}, "Image": {} } }""",
        """{ "id": "joystick", "name": "JoystickMove" }""",
        """{ "id": "hudtalk", "name": "Hudtalk" }""",
        """{ "id": "talkText", "name": "TalkText", "components": { "TextLabel": {} } }""",
        """{ "id": "remarks", "name": "Remarks", "tag": "TalkHudVar", "components": { "TextLabel": {} } }""",
        """{ "id": "home", "name": "Home", "tag": "GoHomeObj", "position": [-20, 0, -20] }""",
    ];

    static string Clock(int hour, int tens, int minutes, float secondsInMin) => $$"""
        { "id": "clock", "name": "Clock", "components": { "TextLabel": {},
          "TimeNow": { "HourInt": {{hour}}, "FirstMinSlot": {{tens}}, "SecondMinSlot": {{minutes}},
            "SecondsInMin": {{F(secondsInMin)}}, "AmPm": "AM", "textTime": "#clock" } } }
        """;

    static string Player(Vector3 at, bool frozen = false) => $$"""
        { "id": "sakura", "name": "Sakura", "tag": "Player", "position": {{V(at)}},
          "components": { "CharacterMover": {}, "AnimationStateMachine": {}, "ClipPlayer": {},
            "PlayerController": { "enabled": {{(frozen ? "false" : "true")}}, "Player": "#sakura", "cam": "#camera", "controller": "#sakura",
              "Gravity": 20, "constantGravity": -2, "MaxGravity": -30 },
            "TalkMANAGER": {}, "WeaponManager": { "enabled": false }, "Reputation": { "enabled": false } } }
        """;

    static string Prefixed(string members) => members.Length == 0 ? "" : ", " + members;

    public static string V(Vector3 v) => $"[{F(v.X)}, {F(v.Y)}, {F(v.Z)}]";

    static string F(float f) => f.ToString(CultureInfo.InvariantCulture);
}
