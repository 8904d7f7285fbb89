/*
 * Checks when the kill button is offered, what a press of it starts, and how frontal variants are
 * drawn. Each test opens a stage with the player Sakura and one or more students, moves or changes
 * them, then steps frames so the game can react. Results are read from the button, the students'
 * tags, their clip players and KillSystemMobile.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Game.Students;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Randomness;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;
using static SchoolDay.Game.Tests.Combat.CombatScene;

namespace SchoolDay.Game.Tests.Combat;

public class KillOfferTests
{
    /// <summary>
    /// The student stands at the origin, so the player's position is also the offset between them;
    /// a null hand leaves her unarmed.
    /// </summary>
    static TestGame Open(Vector3 player, string? hand = "BatHand", string tag = Tags.Studant) =>
        CombatScene.Open(KillStage(Sakura(player, hand), Student("Student1", Vector3.Zero, tag: tag)));

    static bool KillShown(TestGame game) => game.Get<Button>("Kill").Enabled && game.Get<Image>("Kill").Enabled;

    [Fact]
    public void The_kill_button_is_offered_strictly_inside_Distance_and_withdrawn_strictly_outside()
    {
        var game = Open(new(0, 0, 3));
        var kill = game.Get<KillSystemMobile>("Student1");
        Assert.False(KillShown(game));

        (float z, bool shown)[] walk = [(1.5f, false), (1.4f, true), (1.5f, true), (1.6f, false)];
        // The edge at 1.5 is met from both sides: arriving from 3 the button stays hidden,
        // arriving from 1.4 it stays shown, so exactly there the earlier state is kept.
        foreach (var (z, shown) in walk)
        {
            game.Place("Sakura", new(0, 0, z));
            game.Step();
            Assert.Equal((shown, shown), (KillShown(game), kill.ButtonActive));
        }
    }

    [Theory]
    [InlineData("unarmed")]
    [InlineData("dead")]
    [InlineData("carrying")]
    [InlineData("talking")]
    [InlineData("killClip")]
    public void No_kill_is_offered_or_started_unless_the_armed_player_is_free_near_a_living_student(string blocker)
    {
        // Starting 5 away keeps the button hidden while the blocker is set up; an offer already
        // made would outlast it.
        var game = Open(new(0, 0, 5), hand: blocker == "unarmed" ? null : "BatHand", tag: blocker == "dead" ? Tags.Dead : Tags.Studant);
        var player = game.Find("Sakura");
        if (blocker == "carrying") player.Get<AnimationStateMachine>()!.Set(AnimationParameters.Carry, true);
        if (blocker == "talking") player.Get<TalkMANAGER>()!.isInteracting = true;
        if (blocker == "killClip")
        {
            player.Get<ClipPlayer>()!.Enabled = true;
            player.Get<ClipPlayer>()!.Play("Drain2");
        }

        game.Place("Sakura", new(0, 0, 1));
        game.PressNow(InputNames.Kill);

        Assert.False(KillShown(game));
        Assert.False(game.Get<KillSystemMobile>("Student1").isKill);
    }

    [Fact]
    public void A_button_once_shown_stays_until_the_player_walks_away_and_then_starts_nothing()
    {
        var game = Open(new(0, 0, 1));
        game.Step();
        Assert.True(KillShown(game));

        // Taking the weapon away leaves the button up, yet the press starts nothing, so the
        // conditions are tested again at the press.
        game.Find("Sakura/BatHand").SetActive(false);
        game.PressNow(InputNames.Kill);

        Assert.True(KillShown(game));
        Assert.Equal(Tags.Studant, game.Find("Student1").Tag);
        Assert.False(game.Get<KillSystemMobile>("Student1").isKill);
    }

    [Fact]
    public void One_press_starts_a_kill_on_every_student_in_range()
    {
        var game = CombatScene.Open(KillStage(Sakura(new(0, 0, 0), "KnifeHand"),
            Student("Student1", new(-1, 0, 0)), Student("Student2", new(1, 0, 0)), Student("Student3", new(0, 0, 4))));

        game.PressNow(InputNames.Kill);

        Assert.Equal([Tags.Dead, Tags.Dead, Tags.Studant], new[] { "Student1", "Student2", "Student3" }.Select(s => game.Find(s).Tag));
        Assert.Equal(Tags.Dead, game.Find("Student2/Hips").Tag);
        Assert.True(game.Get<KillSystemMobile>("Student1").isKill && game.Get<KillSystemMobile>("Student2").isKill);
    }

    [Fact]
    public void Frontal_variants_are_drawn_from_the_world_random_source_a_third_each()
    {
        const int count = 60;
        const ulong seed = 7;
        // Ten columns and six rows, 4 apart. The farthest students, at x ±18 and z 23, are about
        // 29 away, well inside the distance of 100.
        var students = Enumerable.Range(0, count)
            .Select(i => Student($"S{i}", new((i % 10) * 4 - 18, 0, (i / 10) * 4 + 3), distance: 100));
        var game = CombatScene.Open(KillStage([Sakura(Vector3.Zero, "KatanaHand"), .. students]), seed);

        game.PressNow(InputNames.Kill);
        // Clips start 0.3 s after the press, so 0.35 s catches them just begun.
        game.RunSeconds(0.35);

        // A second source with the same seed repeats the draws. This needs one draw per student in
        // the order S0 to S59; an extra draw before or between them would shift the rest.
        var random = new GameRandom(seed);
        var drawn = Enumerable.Range(0, count).Select(_ => random.Range(0, 3)).ToArray();
        var played = Enumerable.Range(0, count).Select(i => PlayedVariant(game.Get<ClipPlayer>($"S{i}"))).ToArray();
        Assert.Equal(drawn, played);
        for (int variant = 0; variant < 3; variant++)
            Assert.InRange(played.Count(v => v == variant), 12, 28);
    }

    /// <summary>
    /// Returns -1 when no frontal katana clip plays, which equals no drawn index and so fails the
    /// comparison.
    /// </summary>
    static int PlayedVariant(ClipPlayer clips)
    {
        for (int variant = 0; variant < 3; variant++)
            if (clips.IsPlayingClip(KillClips.Name(KillClips.Katana, new[] { KillClips.Low, KillClips.Med, KillClips.High }[variant], KillClips.StudentSide)))
                return variant;
        return -1;
    }
}
