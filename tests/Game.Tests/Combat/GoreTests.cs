/*
 * Checks which blood objects the Gore component shows after a frontal kill, and when. OpenFrontal
 * picks the weapon by the hand object and the variant by the seed, and the test then presses Kill.
 * Times are measured in fine steps from the frame where the student's clip can first be seen
 * playing, not from the key press. The last test turns the static switch off and expects a counted
 * kill without blood.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;
using SchoolDay.Testing;
using static SchoolDay.Game.Tests.Combat.CombatScene;

namespace SchoolDay.Game.Tests.Combat;

public class GoreTests
{
    /// <summary>
    /// Capitalises the weapon to name the hand object, so "bat" gives "BatHand". The seed makes the
    /// first draw land on the wanted variant.
    /// </summary>
    static TestGame OpenFrontal(string weapon, string variant) => CombatScene.Open(
        KillStage(Sakura(new(0, 0, 1.2f), $"{char.ToUpperInvariant(weapon[0])}{weapon[1..]}Hand"), Student("Student1", Vector3.Zero)),
        SeedFor(VariantIndex(variant)));

    /// <summary>
    /// Covers the nine arrays, 15 objects in total, so blood from a wrong array is noticed too.
    /// </summary>
    static IEnumerable<SceneObject> AllBlood(TestGame game, string student) =>
        BloodArrays.SelectMany(a => Enumerable.Range(0, a.Count).Select(i => game.Find(BloodPath(student, a.Array, i))));

    /// <summary>
    /// Moments are seconds, one per object in index order: BloodBatLow0 at 2.8, BloodBatLow1 at
    /// 3.05, BloodBatLow2 at 3.21.
    /// </summary>
    [Theory]
    [InlineData(KillClips.Bat, KillClips.High, "BloodBatHigh", new[] { 0.29 })]
    [InlineData(KillClips.Bat, KillClips.Med, "BloodBatMedium", new[] { 2.7 })]
    [InlineData(KillClips.Bat, KillClips.Low, "BloodBatLow", new[] { 2.8, 3.05, 3.21 })]
    [InlineData(KillClips.Knife, KillClips.High, "BloodKnifeHigh", new[] { 0.3 })]
    [InlineData(KillClips.Knife, KillClips.Med, "BloodKnifeMedium", new[] { 2.6 })]
    [InlineData(KillClips.Knife, KillClips.Low, "BloodKnifeLow", new[] { 2.8, 3.05, 3.2 })]
    [InlineData(KillClips.Katana, KillClips.High, "BloodKatanaHigh", new[] { 0.3, 0.3, 0.3 })]
    [InlineData(KillClips.Katana, KillClips.Med, "BloodKatanaMedium", new[] { 2.6 })]
    [InlineData(KillClips.Katana, KillClips.Low, "BloodKatanaLow", new[] { 2.8 })]
    public void Blood_appears_at_the_blows_counted_from_the_first_frame_the_clip_is_seen(
        string weapon, string variant, string array, double[] moments)
    {
        var game = OpenFrontal(weapon, variant);
        Assert.False(game.Get<Gore>("Student1").Enabled);
        var clip = game.Get<ClipPlayer>("Student1");
        string studentClip = KillClips.Name(weapon, variant, KillClips.StudentSide);

        double pressed = game.PressNow(InputNames.Kill);
        while (!clip.IsPlayingClip(studentClip) && game.Now() < pressed + 1) game.StepFine();
        // The watch runs in the frame after the one in which the kill started the clip.
        double seen = game.Now() + Stepping.Fine;
        var blood = Enumerable.Range(0, moments.Length).Select(i => game.Find(BloodPath("Student1", array, i))).ToArray();
        // Zero means not shown yet. An object that never appears keeps it, and the range check
        // below then fails on a negative time.
        var shownAt = new double[blood.Length];
        while (Array.IndexOf(shownAt, 0.0) >= 0 && game.Now() < seen + 4)
        {
            game.StepFine();
            for (int i = 0; i < blood.Length; i++)
                if (shownAt[i] == 0 && blood[i].ActiveSelf) shownAt[i] = game.Now();
        }

        for (int i = 0; i < blood.Length; i++)
            Assert.InRange(shownAt[i] - seen, moments[i] - 1e-4, moments[i] + Stepping.Fine + 1e-4);
        // Equal counts mean that no object outside the expected array was shown.
        Assert.Equal(blood.Length, AllBlood(game, "Student1").Count(b => b.ActiveSelf));
    }

    [Fact]
    public void With_the_switch_off_no_blood_is_shown()
    {
        var game = OpenFrontal(KillClips.Bat, KillClips.Low);
        Gore.GisActive = false;

        game.PressNow(InputNames.Kill);
        // Outlasts the 5.6 s Low clip and its last blood moment at 3.21 s; the count of 1 proves
        // that the kill did happen.
        game.RunSeconds(6.5);

        Assert.Equal(1, BloodManager._blood);
        Assert.DoesNotContain(AllBlood(game, "Student1"), b => b.ActiveSelf);
    }
}
