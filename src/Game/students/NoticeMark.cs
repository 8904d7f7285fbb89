using SchoolDay.Game.Core;
using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Students;

/// <summary>
/// Shows who has noticed: the student's "!" mark is shown from the frame her flight begins until she is home
/// (within <see cref="HomeRadius"/> of the flight's exit, over the ground) or dead, and turned to the camera.
/// It runs after the frame's steps, so it sees a flight begun in that frame's perception.
/// </summary>
[NeedsComponent(typeof(StudentMain))]
public sealed class NoticeMark : ScriptComponent
{
    public SceneObject Icon = null!;
    public float HomeRadius = 1f;
    StudentMain _student = null!;
    CameraFacing facing;

    protected override void BeforeFirstFrame()
    {
        _student = SceneObject.Get<StudentMain>()!;
        Icon.SetActive(false);
    }

    protected override void AfterFrame()
    {
        bool shown = _student.IsFleeing && SceneObject.Tag == Tags.Studant && !IsHome();
        if (Icon.ActiveSelf != shown) Icon.SetActive(shown);
        if (shown && World.Cameras.ActiveCamera is { } camera) facing.Face(Icon.Transform, camera.Transform.Position);
    }

    bool IsHome()
    {
        if (_student.GoHomeobj is not { } home) return false;
        var away = home.Position - SceneObject.Position;
        return _student.ActiveDetect && new Vector2(away.X, away.Z).Length() < HomeRadius;
    }
}
