using SchoolDay.Game.Core;

namespace SchoolDay.Game.Students;

// The rules that several schedules share, and the longer steps of single rules.
public sealed partial class StudentMain
{
    // Students 1 and 2: sent on only when standing at their first place during 7:08.
    void EarlyMove()
    {
        if (At(7, 0, 8) && !Eventoenabled && Near(Waypoints[0])) GoTo(Waypoints[1]);
    }

    // Students 3 to 10: one more Armario on every frame at the locker; the first to finish ends the rest.
    void LockerRule()
    {
        if (!Eventoenabled && Near(Waypoints[0])) StartSequence(Armario());
    }

    void HeadForMeeting(bool disableTalk)
    {
        if (disableTalk) Talk.Enabled = false;
        GoTo(Waypoints[2]);
        Eventoenabled = true;
    }

    void ArriveAtMeeting()
    {
        SceneObject.Get<TestChan>()!.Enabled = true;
        Eventoenabled = false;
    }

    void WalkToSeat()
    {
        Speed(1);
        GoTo(Waypoints[3]);
        if (!Near(Props[0])) return;
        Transform.Position = MoveToObj[0].Position;
        _anim.Set(AnimationParameters.StudentSit, true);
        Transform.FaceFlat(LookAtObj[0].Position);
        position3 = false;
    }

    // The rival's remark at the window reaches a player within a fixed 10 units, whatever the arrival radius.
    void RemarkAtWindow()
    {
        Transform.FaceFlat(LookAtObj[1].Position);
        Remark(PlayerDistance < 10f ? RivalRemark : "");
    }

    void SulkAtLocker()
    {
        _anim.Set(AnimationParameters.Sad, true);
        Talk.Enabled = false;
        Remark(PlayerDistance < DistanceArmario ? LeaveMeAlone : "");
    }

    void HurryOff()
    {
        StopAllSequences();
        Speed(3.5f);
        GoTo(Waypoints[2]);
    }
}
