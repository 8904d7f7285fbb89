/*
 * Runs the day of the student picked by StudentID, once per frame from OnFrame, which calls
 * RunSchedule only for a student tagged Studant who is not fleeing. Rules write straight to the
 * agent, the animation and the remark line, so when two of them apply in one frame the later one
 * wins. Eventoenabled is true while student 1 or 2 heads for the meeting, and it holds back their
 * early move.
 */
using SchoolDay.Game.Core;

namespace SchoolDay.Game.Students;

// The ten schedules. Every rule is tested on every frame, top to bottom; a clock rule holds for its
// whole game minute, so its action repeats on each frame of that minute.
public sealed partial class StudentMain
{
    const string RivalRemark = "Did he notice? Anyway, I'm going to tell him what I feel on Friday!";
    const string LeaveMeAlone = "Leave me Alone!";

    void RunSchedule()
    {
        switch (StudentID)
        {
            case 1: Student1(); break;
            case 2: Student2(); break;
            case 3: Student3(); break;
            case 4: Student4(); break;
            case 5: LockerThenLeaveAt(8, 0, 5); break;
            case 6: LockerThenLeaveAt(8, 0, 8); break;
            case 7: Student7(); break;
            case 8: Student8(); break;
            // OnFrame admits only 1 to 10, so this is students 9 and 10.
            default: LockerRule(); break;
        }
    }

    void Student1()
    {
        EarlyMove();
        if (At(7, 1, 0)) HeadForMeeting(disableTalk: true);
        if (Eventoenabled)
        {
            Speed(3.5f);
            if (Near(Waypoints[2])) ArriveAtMeeting();
        }
        // Repeats until arrival at the seat clears position3; during 7:30 the next rule overrides
        // its destination and speed.
        if (position3) WalkToSeat();
        if (At(7, 3, 0))
        {
            GoTo(Waypoints[4]);
            _anim.Set(AnimationParameters.StudentSit, false);
            Speed(4);
        }
        if (Near(Waypoints[4])) RemarkAtWindow();
        // Comes after RemarkAtWindow, so during 8:10 the empty line wins even while the student is
        // still near Waypoints[4].
        if (At(8, 1, 0))
        {
            Remark("");
            GoTo(Waypoints[5]);
            Speed(1);
        }
        _anim.Set(AnimationParameters.MaoCintura, true);
    }

    void Student2()
    {
        EarlyMove();
        if (At(7, 1, 0)) HeadForMeeting(disableTalk: false);
        if (Eventoenabled)
        {
            Speed(3.5f);
            if (Near(Waypoints[2])) Eventoenabled = false;
        }
        // Cleared at once, so the walk is ordered a single time, unlike student 1's.
        if (position3)
        {
            Speed(1);
            GoTo(Waypoints[3]);
            position3 = false;
        }
    }

    void Student3()
    {
        LockerRule();
        if (At(8, 0, 0) && !Eventoenabled)
        {
            StopAllSequences();
            GoTo(Waypoints[2]);
        }
        if (At(13, 0, 0) && !Eventoenabled) GoTo(Waypoints[3]);
    }

    void Student4()
    {
        if (Near(Waypoints[1]) && timeNow.HourInt <= 8 && !Eventoenabled) SulkAtLocker();
        else
        {
            _anim.Set(AnimationParameters.Sad, false);
            Talk.Enabled = true;
        }
        LockerRule();
        if (At(8, 0, 3) && !Eventoenabled)
        {
            // Ends pending Armario sequences, including one LockerRule has just started; otherwise
            // they would send the student back to Waypoints[1].
            StopAllSequences();
            GoTo(Waypoints[2]);
            _anim.Set(AnimationParameters.Sad, false);
            Talk.Enabled = true;
            // The remark line is shared, so it is emptied only where SulkAtLocker would have
            // written to it.
            if (PlayerDistance < DistanceArmario) Remark("");
        }
    }

    /// <summary>
    /// The minute comes as two digits: 8, 0, 5 means 8:05.
    /// </summary>
    void LockerThenLeaveAt(int hour, int tens, int minutes)
    {
        LockerRule();
        if (At(hour, tens, minutes) && !Eventoenabled)
        {
            StopAllSequences();
            GoTo(Waypoints[2]);
        }
    }

    void Student7()
    {
        LockerRule();
        if (At(7, 3, 2) && !Eventoenabled) HurryOff();
        _anim.Set(AnimationParameters.LookDown, true);
    }

    void Student8()
    {
        LockerRule();
        if (At(7, 3, 5) && !Eventoenabled) HurryOff();
    }
}
