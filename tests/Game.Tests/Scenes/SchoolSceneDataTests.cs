/*
 * Checks that the School scene is wired as the game and the other tests expect: unique object
 * names, tags, button inputs, start values, positions, student parts, meeting lines and label
 * texts. Apart from the build checker's test, each one opens a fresh School and reads its objects
 * without running further frames or giving input, so the values are those of the opening. A
 * renamed object or changed count in the scene data therefore shows up here before it breaks a
 * played test.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Game.Flow;
using SchoolDay.Game.Options;
using SchoolDay.Game.Students;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes;

public class SchoolSceneDataTests
{
    /// <summary>
    /// Indexed by student number less one: student 1 has 6 places and student 10 has 2.
    /// SchoolDayTests keeps a table of arrival windows with the same lengths, so a change to a
    /// schedule has to be made in both.
    /// </summary>
    static readonly int[] WaypointCounts = [6, 4, 4, 3, 3, 3, 3, 3, 2, 2];

    [Fact]
    public void The_build_checker_finds_nothing_wrong_with_the_school_and_its_templates() =>
        Assert.Empty(CustomSceneData.Problems("School.scene.json", "templates/school-"));

    [Theory]
    [InlineData("Sakura"), InlineData("Bat"), InlineData("Knife"), InlineData("Katana"), InlineData("BatHand"), InlineData("KnifeHand")]
    [InlineData("KatanaHand"), InlineData("PESO PLACEHOLDER"), InlineData("Interact"), InlineData("Kill"), InlineData("Talk"), InlineData("Drop")]
    [InlineData("Carry"), InlineData("CarryDrop"), InlineData("Cell"), InlineData("SanityText"), InlineData("ReputationText")]
    [InlineData("Resume"), InlineData("QuitToMenu"), InlineData("Hudtalk"), InlineData("TalkText"), InlineData("HiButton"), InlineData("CellObj")]
    public void The_names_tools_rely_on_name_one_object_each(string name)
    {
        var game = Games.OpenAsset("School");
        // Fails on a missing name as well as on a duplicate, either of which would make a lookup
        // by name unreliable.
        Assert.Single(game.World.Scene!.Objects, o => o.Name == name);
    }

    [Fact]
    public void The_on_screen_buttons_start_switched_off_but_the_phone_and_feed_their_own_names()
    {
        var game = Games.OpenAsset("School");
        // "Talk" is left out: student 5 passes within talk range of the spawn in the very first frame.
        foreach (var name in new[] { "Interact", "Kill", "Drop", "Carry", "CarryDrop" })
            Assert.False(game.Get<Button>(name).Enabled || game.Get<Image>(name).Enabled, name);
        // Talk belongs in this list because an input name does not depend on whether the button is
        // showing.
        foreach (var name in new[] { "Interact", "Kill", "Talk", "Drop", "Carry", "CarryDrop", "Cell" })
            Assert.Equal(name, game.Get<VirtualButton>(name).InputName);
        Assert.True(game.Shown("Cell"));
        Assert.Equal("Equipbutton", game.Find("Interact").Tag);
        Assert.Same(game.Find("Interact"), game.World.FindByTag(Tags.Equipbutton));
        // HiButton feeds the same input as the Kill button, so a press of either reaches code that
        // reads Kill.
        Assert.Equal("Kill", game.Get<VirtualButton>("HiButton").InputName);
        Assert.True(game.Get<VirtualButton>("ByeButton") is { InputName: "Q", IsKey: true });
        Assert.Same(game.Find("RemarkLine"), game.World.FindByTag(Tags.TalkHudVar));
    }

    [Fact]
    public void The_day_starts_at_seven_with_fifteen_seconds_a_minute_and_a_clean_slate()
    {
        var game = Games.OpenAsset("School");
        var clock = game.Get<TimeNow>("GameManager");
        // Hour, tens digit and units digit are separate fields, so 7, 0, 0 is 7:00. The last two
        // values are the seconds per clock minute and the time of the last change.
        Assert.Equal((7, 0, 0, "AM", 15f, 0f), (clock.HourInt, clock.FirstMinSlot, clock.SecondMinSlot, clock.AmPm, clock.SecondsInMin, clock.LastChange));
        Assert.Same(game.Find("HUD/ClockPill/Clock"), clock.textTime.SceneObject);
        Assert.Equal(0, BloodManager._blood);
        // Looks at each stage's own switch, so a stage left on under a hidden parent would still
        // fail.
        Assert.All(game.Get<BloodManager>("GameManager").Bloods, stage => Assert.False(stage.ActiveSelf));
        foreach (var hand in new[] { "BatHand", "KnifeHand", "KatanaHand" })
            Assert.Same(game.Find("Sakura/RightHand"), game.Find(hand).Parent);
        // Her clip player starts disabled; the kill tests read its current clip once a kill is
        // under way.
        Assert.False(game.Get<ClipPlayer>("Sakura").Enabled);
    }

    [Theory]
    [InlineData("Sakura", "wp_player_spawn", 0.01f)]
    [InlineData("Bat", "wp_weapon_bat", 0.3f)]
    [InlineData("Knife", "wp_weapon_knife", 0.3f)]
    [InlineData("Katana", "wp_weapon_katana", 0.3f)]
    [InlineData("PESO PLACEHOLDER", "wp_peso_start", 0.8f)]
    [InlineData("PlayerDesk", "wp_player_desk", 0.01f)]
    [InlineData("Friend", "wp_friend", 0.01f)]
    [InlineData("SchoolFriend", "wp_friend_school", 0.01f)]
    public void The_things_of_the_day_stand_where_the_level_places_them(string thing, string place, float within)
    {
        var game = Games.OpenAsset("School");
        // The distance includes height, and each row carries its own tolerance: 0.01 asks for
        // practically the same point, while the heavy object may be up to 0.8 away.
        Assert.True(Vector3.Distance(game.At(thing), game.At(place)) < within, $"{thing} at {game.At(thing)}, {place} at {game.At(place)}");
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5)]
    [InlineData(6), InlineData(7), InlineData(8), InlineData(9), InlineData(10)]
    public void Each_student_is_built_whole_and_given_the_places_its_schedule_indexes(int n)
    {
        var game = Games.OpenAsset("School");
        var student = game.Find($"Student{n}");
        var main = student.Get<StudentMain>()!;
        Assert.Equal((n, Tags.Studant), (main.StudentID, student.Tag));
        // Schedules pick places by index, so a missing or extra waypoint would shift or break the
        // steps after it.
        Assert.Equal(WaypointCounts[n - 1], main.Waypoints.Length);
        Assert.True(Vector3.Distance(game.At($"wp_s{n}_start"), student.Position) < 0.05f);

        var clips = student.Get<ClipPlayer>()!.Clips;
        // The total is exact, so adding or removing any clip on a student means changing this
        // number.
        Assert.Equal(24, clips.Count);
        // Each weapon and variant must have exactly one student-side clip, since Single throws on
        // none or on two, and its length must equal the table's value with no tolerance.
        foreach (var weapon in KillClips.Weapons)
            foreach (var variant in KillClips.Variants)
                Assert.Equal(LengthOf(weapon, variant), clips.Single(c => c.Name == KillClips.Name(weapon, variant, KillClips.StudentSide)).Length);
        Assert.False(student.Get<CapsuleCollider>()!.IsTrigger);
        // The trigger box is centred behind the student, at a local Z below -0.3, which is the
        // side a stealth kill is made from; the capsule above stays solid.
        Assert.True(student.Get<BoxCollider>() is { IsTrigger: true, Center.Z: < -0.3f });
        Assert.True(student.FindInDescendants<RigidBody>()!.IsKinematic);
        Assert.Equal("Scream", student.Get<SoundSource>()!.Clip!.Name);
        var gore = student.Get<Gore>()!;
        // All nine sets need at least one object, and each object must start switched off, so that
        // blood seen later comes from a kill.
        Assert.All(new[] { gore.BloodBatHigh, gore.BloodBatMedium, gore.BloodBatLow, gore.BloodKnifeHigh, gore.BloodKnifeMedium,
            gore.BloodKnifeLow, gore.BloodKatanaHigh, gore.BloodKatanaMedium, gore.BloodKatanaLow },
            blood => Assert.True(blood.Length > 0 && blood.All(b => !b.ActiveSelf)));
        Assert.NotNull(student.Get<BodyPerception>());
        Assert.NotNull(student.Get<Carry>());
        Assert.NotNull(student.Get<TalkSystem>()!.TalkIcon.Get<MeshRenderer>());
    }

    /// <summary>
    /// Expected clip seconds, where only some variants depend on the weapon: Med is 3.5 for the bat
    /// and 3.6 for the others. A variant other than Low, Med and High falls to the last arm, giving
    /// 2.3 for the katana and 2 otherwise.
    /// </summary>
    static float LengthOf(string weapon, string variant) => variant switch
    {
        KillClips.Low => 5.6f,
        KillClips.Med => weapon == KillClips.Bat ? 3.5f : 3.6f,
        KillClips.High => 1.6f,
        _ => weapon == KillClips.Katana ? 2.3f : 2f,
    };

    [Fact]
    public void The_students_can_be_told_apart_by_their_hair()
    {
        var game = Games.OpenAsset("School");
        var looks = Enumerable.Range(1, 10).Select(n => game.Find($"Student{n}/Hair").Get<HairRenderer>()!).Select(h => (h.Style, h.Color)).ToList();
        Assert.Equal(10, looks.Distinct().Count());
        // Ten different styles are required on their own, so giving a new student a used style in
        // another colour is not enough.
        Assert.Equal(10, looks.Select(l => l.Style).Distinct().Count());
        Assert.Equal(FigureBuild.Boy, game.Get<FigureRenderer>("Student2").Build);
    }

    [Fact]
    public void The_rival_waits_for_her_meeting_with_its_lines_and_sits_where_her_agent_stops()
    {
        var game = Games.OpenAsset("School");
        var meeting = game.Get<TestChan>("Student1");
        Assert.False(meeting.Enabled);
        Assert.True(meeting.FalasRival.Length >= 5 && meeting.FalasSenpai.Length >= 4);
        Assert.All(meeting.FalasRival.Concat(meeting.FalasSenpai), line => Assert.False(string.IsNullOrWhiteSpace(line)));
        Assert.Same(game.Get<StudentMain>("Student2"), meeting._StuSenpai);
        Assert.NotNull(game.Get<SenpaiScript>("Student2"));
        var rival = game.Get<StudentMain>("Student1");
        // Waypoint 3 is the fourth place of her schedule. The positions are compared exactly, so
        // moving one of the two objects means moving the other with it.
        Assert.Equal(rival.MoveToObj[0].Position, rival.Waypoints[3].Position);
    }

    // Labels that components write: a translation would overwrite them on every frame.
    static readonly string[] WrittenByCode = ["Clock", "SanityText", "ReputationText", "TalkText", "RemarkLine", "MeetingLine", "FriendLine", "ObjectiveText", "SanityCopy", "ReputationCopy"];

    // Read from the data, hidden panels included: a label whose object never woke has no English text copied yet.
    [Fact]
    public void Every_label_is_large_enough_with_a_shadow_and_bilingual_unless_a_component_writes_it()
    {
        var game = Games.OpenAsset("School");
        var labels = game.World.Scene!.Objects.Where(o => o.Get<TextLabel>() is not null).ToList();
        // Guards against an empty or nearly empty search, with which the loop below would pass
        // without checking anything.
        Assert.True(labels.Count > 20, $"{labels.Count} labels");
        foreach (var obj in labels)
        {
            var label = obj.Get<TextLabel>()!;
            Assert.True(label.FontSize >= 18 && label.Shadow, $"{obj.Path}: {label.FontSize} px, shadow {label.Shadow}");
            // Skipped only after the size and shadow check, so labels written by components still
            // have to be readable. The match is on the object's name, so renaming such a label
            // means changing the list too.
            if (WrittenByCode.Contains(obj.Name)) continue;
            Assert.True(obj.Get<TextLanguage>() is { PortugueseText.Length: > 0 }, $"{obj.Path} has no Portuguese text");
            Assert.False(string.IsNullOrEmpty(label.Text), $"{obj.Path} has no English text");
        }
    }
}
