/*
 * Checks which bodies a student notices by sight and how often it reacts. Watcher puts Student1 at
 * the origin facing +Z, and Body or a tag change supplies something dead to see. A sighting shows
 * up through the flight reaction: about 0.1 seconds later the student is scared and screams once,
 * so the tests let time run and then count screams or read the animation flag.
 */
using SchoolDay.Game.Core;
using SchoolDay.Game.Students;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Navigation;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Students;

public class PerceptionTests
{
    // A student without a schedule at the origin facing +Z, with an arm in front of its eyes that its own
    // sight must pass through.
    static SchoolScene Watcher() => new SchoolScene()
        .Student(1, Vector3.Zero, [], studentId: 0)
        .Add("""{ "name": "Arm", "parent": "#s1", "position": [0, 1.45, 0.4], "components": { "SphereCollider": { "Radius": 0.15 } } }""");

    // A body as a kill leaves it: the student and its hips tagged "Dead", the hips a solid part.
    static string Body(string id, Vector3 at, string tag = Tags.Dead) => $$"""
        { "id": "{{id}}", "name": "{{id}}", "tag": "{{tag}}", "position": {{SchoolScene.V(at)}},
          "components": { "RigidBody": { "IsKinematic": true } },
          "children": [ { "name": "Hips", "tag": "{{tag}}", "position": [0, 0.9, 0],
            "components": { "SphereCollider": { "Radius": 0.2 } } } ] }
        """;

    static int Screams(TestGame game) => game.Get<SoundSource>("Student1").PlayCount;

    static bool Scared(TestGame game) => game.Get<AnimationStateMachine>("Student1").Bool(AnimationParameters.Assustado);

    /// <summary>
    /// Each row changes one thing. A body at (3, 5) is about 31 degrees off the line of sight and
    /// is seen; (6, 4) is about 56 degrees off and is not, though only 7.2 units away. The rows at
    /// 9.5 and 10.5 enclose the range limit, and the last puts a wall in between.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, false, true)]
    [InlineData(3f, 5f, false, true)]
    [InlineData(0f, 9.5f, false, true)]
    [InlineData(0f, -5f, false, false)]
    [InlineData(6f, 4f, false, false)]
    [InlineData(0f, 10.5f, false, false)]
    [InlineData(0f, 5f, true, false)]
    public void A_body_is_seen_in_front_within_ten_units_in_clear_sight(float x, float z, bool wall, bool seen)
    {
        var scene = Watcher().Add(Body("Body", new Vector3(x, 0, z)));
        if (wall) scene.Box("Wall", new Vector3(0, 1.5f, 2.5f), new Vector3(4, 3, 0.2f));
        var game = scene.Open();

        // Half a second leaves time for the sighting and the 0.1 second delay, and ends well
        // before the five-second fright is over.
        game.RunSeconds(0.5);

        Assert.Equal(seen, Scared(game));
        Assert.Equal(seen ? 1 : 0, Screams(game));
    }

    [Fact]
    public void Each_body_is_reported_once_however_long_it_stays_in_view()
    {
        var game = Watcher().Add(Body("Body", new Vector3(0, 0, 5)))
            .Add(Body("Later", new Vector3(2, 0, 6), tag: Tags.Untagged)).Open();
        game.RunSeconds(3);
        Assert.Equal(1, Screams(game));

        // Both the body and its hips are tagged, as Body does for one that starts dead.
        game.Find("Later").Tag = Tags.Dead;
        game.Find("Later/Hips").Tag = Tags.Dead;
        // This ends about 4.5 seconds in, before the first flight finishes at about 5.1. A body
        // seen after that would cause no second scream.
        game.RunSeconds(1.5);
        Assert.Equal(2, Screams(game));
        game.RunSeconds(3);
        Assert.Equal(2, Screams(game));
    }

    [Fact]
    public void A_kill_in_view_makes_the_student_flee_at_once()
    {
        // Student2 is in plain view from the start, and the two quiet seconds show that a living
        // student causes no alarm.
        var game = Watcher().Student(2, new Vector3(1, 0, 4), [], studentId: 0, yaw: 180).Open();
        game.RunSeconds(2);
        Assert.False(Scared(game));

        game.Find("Student2").Tag = Tags.Dead;
        game.Step();
        float killed = game.World.Time.SinceStart;

        Assert.True(game.RunUntil(() => Scared(game), 0.2));
        // The narrow window leaves room for the 0.1 second reaction delay but hardly any for a
        // late sighting.
        Assert.InRange(game.World.Time.SinceStart - killed, 0.09f, 0.12f);
        Assert.True(game.RunUntil(() => game.Get<StudentMain>("Student1").ActiveDetect, 5.1));
        Assert.Equal(game.Find("Home").Position, game.Get<NavigationAgent>("Student1").Destination);
    }

    [Fact]
    public void A_dead_student_sees_nothing()
    {
        var game = Watcher().Add(Body("Body", new Vector3(0, 0, 5), tag: Tags.Untagged)).Open();
        // The watcher dies first and no frame runs between the two tags, so it never has a living
        // moment with a body in view.
        game.Find("Student1").Tag = Tags.Dead;
        game.Find("Body").Tag = Tags.Dead;

        game.RunSeconds(2);

        Assert.Equal(0, Screams(game));
    }
}
