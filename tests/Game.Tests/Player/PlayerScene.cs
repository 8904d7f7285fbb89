using SchoolDay.Platform.Services;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Player;

/// <summary>
/// The player on a floor that can be taken away, above a ground far below, with a camera whose heading
/// the test chooses and an on-screen stick.
/// </summary>
internal static class PlayerScene
{
    const string Json = """
        {"format": 1, "objects": [
          {"id": "floor", "name": "Trapdoor", "position": [0, -0.5, 0], "components": {"BoxCollider": {"Size": [30, 1, 30]}}},
          {"name": "Ground", "position": [0, -40.5, 0], "components": {"BoxCollider": {"Size": [30, 1, 30]}}},
          {"id": "camera", "name": "CameraRig", "position": [0, 2, -4], "yaw": CAMYAW},
          {"id": "stick", "name": "Stick", "components": {"Joystick": {}}},
          {"id": "sakura", "name": "Sakura", "tag": "Player", "components": {
            "CharacterMover": {},
            "AnimationStateMachine": {},
            "PlayerController": {"Player": "#sakura", "cam": "#camera", "controller": "#sakura", "LeftJoystick": "#stick",
                                 "Gravity": 20, "constantGravity": -2, "MaxGravity": -30.1}}}
        ]}
        """;

    public static TestGame Open(float cameraYaw = 0, bool mobile = false) =>
        Games.Open(Json.Replace("CAMYAW", cameraYaw.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new TestGameOptions { Platform = new PlatformInfo { IsMobile = mobile } });
}
