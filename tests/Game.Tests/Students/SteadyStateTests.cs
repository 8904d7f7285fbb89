using SchoolDay.Game.Students;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Scenes;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Students;

public class SteadyStateTests
{
    [Fact]
    public void Students_standing_watching_and_offering_a_talk_allocate_nothing_per_frame()
    {
        // Each stands at its Waypoints[1], away from its locker; a body lies in front of them behind a wall,
        // so every frame looks for it and is refused by the wall; the player stands within talk range.
        var scene = new SchoolScene().At(7, 0, 5, secondsInMin: 100000).PlayerAt(new Vector3(1, 0, 1))
            .Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(12, 3, 0.2f))
            .Add("""{ "name": "Body", "tag": "Dead", "position": [0, 0, 6] }""");
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector3(-3 + 2 * i, 0, 0);
            scene.Student(3 + i, at, [at + new Vector3(0, 0, -8), at, at, at]);
        }
        var game = scene.Open();
        for (int i = 0; i < 4; i++) game.Get<NavigationAgent>($"Student{3 + i}").Speed = 0;
        Step(game.World, 180);

        long allocated = Allocations.Fewest(() => Step(game.World, 200));

        Assert.True(game.Get<TalkSystem>("Student5").isTalking);
        Assert.Equal(0, game.Get<SoundSource>("Student3").PlayCount);
        Assert.Equal(0, allocated);
    }

    static void Step(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(1f / 60f);
    }
}
