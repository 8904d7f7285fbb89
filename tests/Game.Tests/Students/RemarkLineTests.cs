using SchoolDay.Game.Core;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Students;

// The rival and student 4 both write the one remark line; the rival comes first in the file, as in the School.
public class RemarkLineTests
{
    const string FridayLine = "Did he notice? Anyway, I'm going to tell him what I feel on Friday!";

    static readonly Vector3[] RivalWaypoints =
        [new(20, 0, 20), new(20, 0, 17), new(22, 0, 20), new(16, 0, 24), new(6, 0, 8), new(14, 0, 14)];

    // Student 4 stands at her Waypoints[1], far from her locker and from the rival's window.
    static readonly Vector3 Sulking = new(-10, 0, -10);

    public static TheoryData<string, Vector3, bool, string> Cases => new()
    {
        // The player beside student 4 is far from the window: the rival clears what student 4 wrote.
        { "rival at the window, player at student 4", Sulking + new Vector3(0.5f, 0, 0), false, "" },
        // The player near the window is out of student 4's reach: student 4's "" does not hide the rival's line.
        { "rival at the window, player near it", new(6, 0, 4), false, FridayLine },
        // A dead rival empties the line on every frame, after student 4 has written it.
        { "rival dead, player at student 4", Sulking + new Vector3(0.5f, 0, 0), true, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rivals_write_is_the_one_the_frame_ends_with(string situation, Vector3 player, bool rivalDead, string line)
    {
        var game = new SchoolScene().At(7, 4, 0, secondsInMin: 1000).PlayerAt(player, frozen: true)
            .Rival(RivalWaypoints[4], RivalWaypoints, senpai: "#board", senpaiSpot: "#window", senpaiStudent: "#s1")
            .Student(4, Sulking, [new(-20, 0, -10), Sulking, new(-10, 0, 0)]).Open();
        game.Get<NavigationAgent>("Student1").Speed = 0;
        game.Get<NavigationAgent>("Student4").Speed = 0;
        if (rivalDead) game.Find("Student1").Tag = Tags.Dead;

        for (int frame = 0; frame < 30; frame++)
        {
            game.Step();
            Assert.True(line == game.Get<TextLabel>("Remarks").Text, $"{situation}, frame {frame}: '{game.Get<TextLabel>("Remarks").Text}'");
        }
    }
}
