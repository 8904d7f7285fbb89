using SchoolDay.Game.Core;
using SchoolDay.Platform.CameraRig;
using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Students;

/// <summary>
/// Beside a student's <see cref="TalkSystem"/>: while she talks with the player, the camera frames the two
/// from beside the player's shoulder, far enough round that both faces show, aiming between them; from the
/// side with more room before a wall. It only asks the rig for the shot; the talk is <see cref="TalkSystem"/>'s.
/// </summary>
[NeedsComponent(typeof(TalkSystem))]
public sealed class TalkFraming : ScriptComponent
{
    const float FaceHeight = 1.42f, Ahead = 0.15f, Aside = 1.45f, Above = 0.12f, TowardHer = 0.5f, BelowFaces = 0.18f;

    TalkSystem _talk = null!;

    protected override void BeforeFirstFrame() => _talk = SceneObject.Get<TalkSystem>()!;

    protected override void AfterFrame()
    {
        if (!_talk.isChat || _talk.Camera.Get<OrbitCameraRig>() is not { } rig) return;
        var player = _talk.Sakura.Position + Vector3.UnitY * FaceHeight;
        var student = _talk.Estudante.Position + Vector3.UnitY * FaceHeight;
        var across = new Vector3(student.X - player.X, 0f, student.Z - player.Z);
        if (across.LengthSquared() < 1e-4f) return;
        var ahead = Vector3.Normalize(across);
        var right = new Vector3(ahead.Z, 0f, -ahead.X);
        // Aimed a little below the faces, so they sit above the talk panel at the foot of the screen.
        var aim = Vector3.Lerp(player, student, TowardHer) - Vector3.UnitY * BelowFaces;
        var side = Room(aim, player, right) >= Room(aim, player, -right) ? right : -right;
        rig.Frame(player + ahead * Ahead + side * Aside + Vector3.UnitY * Above, aim);
    }

    // How far a camera on this side of her gets from the aim before the level stops it.
    float Room(Vector3 aim, Vector3 player, Vector3 side)
    {
        var eye = player + side * Aside;
        return World.Physics.CastStatics(aim, eye, out float distance) ? distance : Vector3.Distance(aim, eye);
    }
}
