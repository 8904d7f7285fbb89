/*
 * Checks how the static kill count BloodManager._blood drives the objects Stage1 to Stage4. Two
 * tests write the count directly, while the middle one earns it through real kills. The manager
 * reads the count during a frame, so a change needs a game.Step before the stages are compared. A
 * newly loaded manager puts the count back to zero, so the tests set it after opening the scene.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Audio;
using SchoolDay.Testing;
using static SchoolDay.Game.Tests.Combat.CombatScene;

namespace SchoolDay.Game.Tests.Combat;

public class BloodManagerTests
{
    static bool[] Stages(TestGame game) =>
        [.. Enumerable.Range(1, 4).Select(i => game.Find($"BloodStages/Stage{i}").ActiveSelf)];

    [Fact]
    public void Stages_add_up_to_four_and_a_fifth_kill_changes_nothing()
    {
        var game = CombatScene.Open([BloodStages]);
        var manager = game.Get<BloodManager>("BloodStages");

        for (int kills = 1; kills <= 5; kills++)
        {
            // At a count of 5, stage <= kills holds for 1 to 4, so the four stages stay lit while
            // bloodStage reports 5, uncapped.
            BloodManager._blood = kills;
            game.Step();
            Assert.Equal(kills, manager.bloodStage);
            Assert.Equal(Enumerable.Range(1, 4).Select(stage => stage <= kills), Stages(game));
        }

        BloodManager._blood = 0;
        game.Step();
        Assert.Equal([false, false, false, false], Stages(game));
    }

    [Fact]
    public void Two_kills_ending_in_one_frame_skip_a_stage_and_stealth_kills_leave_no_gore()
    {
        // Two students side by side whose wide stealth volumes both hold the player behind them.
        const string wide = """ "BoxCollider": {"Size": [3, 2, 1]} """;
        // The volumes are 3 wide, spanning x -1.9 to 1.1 and -1.1 to 1.9, so the player at x 0 is
        // inside both.
        var game = CombatScene.Open(KillStage(Sakura(new(0, 0, -1), "BatHand"),
            Student("Student1", new(-0.4f, 0, 0), components: wide), Student("Student2", new(0.4f, 0, 0), components: wide)));

        game.PressNow(InputNames.Kill);
        game.StepUntil(() => BloodManager._blood > 0);

        Assert.Equal(2, BloodManager._blood);
        Assert.Equal(1, game.Get<SoundSource>("Student1/Sounds/BatStealth").PlayCount);
        Assert.Equal(1, game.Get<SoundSource>("Student2/Sounds/BatStealth").PlayCount);
        // The manager sees the count jump from 0 to 2 and lights Stage2 alone; Stage1 stays dark.
        game.Step();
        Assert.Equal([false, true, false, false], Stages(game));
        foreach (var student in new[] { "Student1", "Student2" })
            Assert.All(BloodArrays, a => Assert.False(game.Find(BloodPath(student, a.Array, 0)).ActiveSelf));
    }

    [Fact]
    public void A_new_blood_manager_starts_the_day_at_stage_zero()
    {
        string scene = $$"""{"format": 1, "objects": [{{BloodStages}}]}""";
        var game = Games.Open(scene, new TestGameOptions { MoreScenes = [("NextDay", scene)] });
        BloodManager._blood = 3;
        game.Step();
        Assert.True(game.Find("BloodStages/Stage3").ActiveSelf);

        game.World.Scenes.Load("NextDay");
        game.Step();

        Assert.Equal("NextDay", game.SceneName);
        Assert.Equal(0, BloodManager._blood);
        Assert.Equal([false, false, false, false], Stages(game));
    }
}
