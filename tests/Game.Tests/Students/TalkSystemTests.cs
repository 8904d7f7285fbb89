/*
 * Plays the talk between the player and a student from offer to closing. Coming within two units
 * raises an offer, the Talk button turns it into a chat that freezes both, and a greeting, a
 * farewell or ten seconds of silence ends it. Each ending starts the same closing: controls return
 * after 1.5 seconds and the line clears after 3.5. The state checked is spread over the student's
 * TalkSystem, the player's TalkMANAGER and the HUD objects, so the helpers below gather it by
 * name.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Game.Students;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Students;

public class TalkSystemTests
{
    /// <summary>
    /// This line appears when a talk times out, so waiting for it tells that ending from a greeting
    /// or farewell.
    /// </summary>
    const string Sorry = "Sorry, I have to go.";

    // A student without a schedule at the origin, so it stands still; the player 1.5 units from it.
    static TestGame TalkScene(bool frozen = false) =>
        new SchoolScene().PlayerAt(new Vector3(1.5f, 0, 0), frozen).Student(1, Vector3.Zero, [], studentId: 0).Open();

    static TalkSystem Talk(TestGame game) => game.Get<TalkSystem>("Student1");

    /// <summary>
    /// True when the flag, the icon and both parts of the button agree. A false result means that
    /// at least one of them is off, not that they all are.
    /// </summary>
    static bool Offered(TestGame game) =>
        Talk(game).isTalking && game.Get<MeshRenderer>("Student1/TalkIcon").Enabled
        && game.Get<Button>("Talk").Enabled && game.Get<Image>("Talk").Enabled;

    static bool Controls(TestGame game) => game.Get<PlayerController>("Sakura").Enabled;

    static string Line(TestGame game) => game.Get<TextLabel>("TalkText").Text;

    static float Reputation(TestGame game) => game.Get<Reputation>("Sakura").Reputationfloat;

    /// <summary>
    /// The press is queued for the next frame, so a step must follow it. The player has to be in
    /// range and unhindered, or the check at the end fails.
    /// </summary>
    static void StartTalk(TestGame game)
    {
        game.Press(InputNames.Talk);
        game.Step();
        Assert.True(Talk(game).isChat);
    }

    /// <summary>
    /// The distance of 2 belongs to neither side: an offer needs less than 2 to come and more than
    /// 2 to go. At exactly 2 the previous state stays.
    /// </summary>
    [Fact]
    public void The_offer_comes_inside_the_distance_and_neither_comes_nor_goes_at_exactly_it()
    {
        // The order matters, because each position starts from the state the one before left. The
        // value 2 comes up after no offer, after an offer and after a withdrawn one.
        var game = TalkScene(frozen: true);
        (float x, bool offered)[] walk = [(2.5f, false), (2f, false), (1.9f, true), (2f, true), (2.1f, false), (2f, false)];

        foreach (var (x, offered) in walk)
        {
            game.Place("Sakura", new Vector3(x, 0, 0));
            game.Step();
            Assert.Equal(offered, Offered(game));
        }
    }

    [Fact]
    public void A_talk_freezes_both_faces_them_and_a_greeting_raises_reputation_and_closes_in_three_and_a_half_seconds()
    {
        var game = TalkScene();
        var agent = game.Get<NavigationAgent>("Student1");
        // A speed other than 1 shows that the closing sets the student's speed to 1 and does not
        // give back the earlier 3.5.
        agent.Speed = 3.5f;
        game.Step();
        Assert.True(Offered(game));

        StartTalk(game);
        Assert.True(game.Get<TalkMANAGER>("Sakura").isInteracting);
        Assert.False(Controls(game));
        Assert.True(game.Find("Hudtalk").ActiveSelf);
        Assert.False(game.Find("JoystickMove").ActiveSelf);
        Assert.False(game.Get<MeshRenderer>("Student1/TalkIcon").Enabled);
        Assert.True(game.Find("HiButton").ActiveSelf);
        Assert.Equal(0, agent.Speed);
        // The player stands at +X of the student, so she turns to 270 degrees (toward -X) and the
        // student to 90 (toward +X).
        Assert.Equal(270, game.Find("Sakura").Transform.Heading, 1);
        Assert.Equal(90, game.Find("Student1").Transform.Heading, 1);
        Assert.False(game.World.Input.Cursor.Locked);
        Assert.True(game.World.Input.Cursor.Visible);

        // During a talk the Kill button is the greeting. The chat flags and the cursor change in
        // that same frame, while the controls and the HUD wait for the closing.
        game.Press(InputNames.Kill);
        game.Step();
        float ended = game.World.Time.SinceStart;
        Assert.Equal(5, Reputation(game));
        Assert.Equal("Hi, have a great day!", Line(game));
        Assert.True(game.Get<AnimationStateMachine>("Sakura").Bool(AnimationParameters.Greet));
        Assert.True(game.Get<AnimationStateMachine>("Student1").Bool(AnimationParameters.Greet));
        Assert.True(Talk(game).HiQuit);
        Assert.False(Talk(game).isChat);
        Assert.False(game.Get<TalkMANAGER>("Sakura").isInteracting);
        Assert.True(game.World.Input.Cursor.Locked);
        Assert.False(game.World.Input.Cursor.Visible);

        Assert.True(game.RunUntil(() => Controls(game), 2));
        Assert.Equal(1.5f, game.World.Time.SinceStart - ended, 0.02f);
        Assert.False(game.Get<AnimationStateMachine>("Student1").Bool(AnimationParameters.Greet));
        Assert.Equal(1, agent.Speed);
        Assert.True(game.Find("JoystickMove").ActiveSelf);
        Assert.False(game.Find("Hudtalk").ActiveSelf);
        Assert.Equal("Hi, have a great day!", Line(game));
        // The text outlives the return of the controls by two seconds, which makes 3.5 in all.
        Assert.True(game.RunUntil(() => Line(game) == "", 2.1));
        Assert.Equal(3.5f, game.World.Time.SinceStart - ended, 0.02f);
    }

    /// <summary>
    /// Greeting sets HiQuit, which hides the button in later talks, yet the input still counts: 5
    /// and 5 make 10.
    /// </summary>
    [Fact]
    public void The_greeting_button_shows_in_the_first_talk_only_but_every_greeting_counts()
    {
        var game = TalkScene();
        StartTalk(game);
        game.Press(InputNames.Kill);
        // Four seconds outlast the 3.5-second closing, so the second talk starts with nothing left
        // over from the first.
        game.RunSeconds(4);

        StartTalk(game);
        Assert.False(game.Find("HiButton").ActiveSelf);
        game.Press(InputNames.Kill);
        game.Step();

        Assert.Equal(10, Reputation(game));
    }

    [Fact]
    public void A_farewell_says_goodbye_and_leaves_the_reputation_and_the_greeting_button()
    {
        var game = TalkScene();
        StartTalk(game);
        // A hold of zero seconds still reaches the next frame, so it acts as a single tap of the
        // farewell key.
        game.HoldKey(Key.Q, 0);
        game.Step();

        Assert.Equal("I'll see you later", Line(game));
        Assert.Equal(0, Reputation(game));
        Assert.False(Talk(game).HiQuit);
        Assert.True(game.World.Input.Cursor.Locked);
        game.RunSeconds(4);
        StartTalk(game);
        Assert.True(game.Find("HiButton").ActiveSelf);
    }

    /// <summary>
    /// Both inputs take effect, but the farewell's line is the one left on screen. One sequence
    /// remains, so neither the ten-second timeout nor a second closing runs beside it.
    /// </summary>
    [Fact]
    public void Greeting_and_farewell_in_one_frame_say_goodbye_raise_reputation_and_leave_one_closing()
    {
        var game = TalkScene();
        StartTalk(game);
        game.Press(InputNames.Kill);
        game.HoldKey(Key.Q, 0);
        game.Step();

        Assert.Equal("I'll see you later", Line(game));
        Assert.Equal(5, Reputation(game));
        Assert.Equal(1, game.World.Sequences.Count);
    }

    /// <summary>
    /// Unlike a greeting or farewell, a timeout does not lock the cursor again. Its closing takes
    /// the usual 3.5 seconds, so the line clears 13.5 seconds after the start.
    /// </summary>
    [Fact]
    public void A_talk_left_alone_ends_after_ten_seconds_with_the_cursor_left_free()
    {
        var game = TalkScene();
        StartTalk(game);
        float started = game.World.Time.SinceStart;

        Assert.True(game.RunUntil(() => Line(game) == Sorry, 10.1));
        Assert.Equal(10f, game.World.Time.SinceStart - started, 0.02f);
        Assert.False(Talk(game).isChat);
        Assert.False(game.Get<TalkMANAGER>("Sakura").isInteracting);
        Assert.False(game.World.Input.Cursor.Locked);
        Assert.True(game.World.Input.Cursor.Visible);
        Assert.True(game.RunUntil(() => Line(game) == "", 3.6));
        Assert.Equal(13.5f, game.World.Time.SinceStart - started, 0.02f);
    }

    /// <summary>
    /// Starting a talk does not stop the closing of the one before. Half a second into the new talk
    /// the old closing gives the controls back and hides the HUD, but the chat flags stay set and
    /// the new ten seconds count from the restart.
    /// </summary>
    [Fact]
    public void A_new_talk_within_the_closing_is_hit_by_it_and_goes_on_until_its_own_ending()
    {
        var game = TalkScene();
        StartTalk(game);
        game.Press(InputNames.Kill);
        game.Step();
        float greeted = game.World.Time.SinceStart;
        game.RunSeconds(1);

        StartTalk(game);
        float restarted = game.World.Time.SinceStart;
        Assert.True(game.RunUntil(() => Controls(game), 1));
        Assert.Equal(1.5f, game.World.Time.SinceStart - greeted, 0.02f);
        Assert.False(game.Find("Hudtalk").ActiveSelf);
        Assert.True(Talk(game).isChat);
        Assert.True(game.Get<TalkMANAGER>("Sakura").isInteracting);

        Assert.True(game.RunUntil(() => Line(game) == Sorry, 10));
        Assert.Equal(10f, game.World.Time.SinceStart - restarted, 0.02f);
    }

    [Fact]
    public void Only_one_of_two_offering_students_starts_a_talk_on_one_press()
    {
        // Both students are about 1.41 units from the player, inside the distance of 2, so both
        // offer at once.
        var game = new SchoolScene().PlayerAt(new Vector3(0, 0, 1))
            .Student(1, new Vector3(-1, 0, 0), [], studentId: 0)
            .Student(2, new Vector3(1, 0, 0), [], studentId: 0).Open();
        game.Step();
        Assert.True(game.Get<TalkSystem>("Student1").isTalking && game.Get<TalkSystem>("Student2").isTalking);

        game.Press(InputNames.Talk);
        game.Step();

        Assert.True(game.Get<TalkSystem>("Student1").isChat);
        Assert.False(game.Get<TalkSystem>("Student2").isChat);
        // One sequence means one running timeout, so the second student has not started a talk of
        // its own unseen.
        Assert.Equal(1, game.World.Sequences.Count);
    }

    /// <summary>
    /// Each name must match a case in Hinder. The switch there has no default, so an unknown name
    /// would leave the player unhindered.
    /// </summary>
    public static TheoryData<string> Hindrances => ["weapon", "carry", "kill animation", "dead student"];

    [Theory]
    [MemberData(nameof(Hindrances))]
    public void A_hindered_player_gets_no_new_offer_and_an_offer_on_screen_stays_until_she_walks_away(string hindrance)
    {
        var game = TalkScene(frozen: true);
        game.Step();
        Assert.True(Offered(game));
        Hinder(game, hindrance);

        // With the offer still showing, the press must start nothing: a hindrance blocks both the
        // start of a talk and new offers, but does not withdraw an offer already made.
        game.Press(InputNames.Talk);
        game.Step();
        Assert.False(Talk(game).isChat);
        Assert.True(Offered(game));

        game.Place("Sakura", new Vector3(3, 0, 0));
        game.Step();
        Assert.False(Offered(game));
        game.Place("Sakura", new Vector3(1.5f, 0, 0));
        // Back in range, five frames give a new offer time to appear if the hindrance failed to
        // stop it.
        game.Step(5);
        Assert.False(Offered(game));
    }

    static void Hinder(TestGame game, string hindrance)
    {
        switch (hindrance)
        {
            case "weapon": game.Get<WeaponManager>("Sakura").isEquip = true; break;
            case "carry": game.Get<AnimationStateMachine>("Sakura").Set(AnimationParameters.Carry, true); break;
            case "dead student": game.Find("Student1").Tag = Tags.Dead; break;
            case "kill animation":
                var clips = game.Get<ClipPlayer>("Sakura");
                // The 60-second length keeps the clip playing through the few frames of the test.
                clips.Clips.Add(new AnimationClip { Name = "f02_batMedSanityA_00", Length = 60 });
                clips.Play("f02_batMedSanityA_00");
                break;
        }
    }

    /// <summary>
    /// Input is read by the component, so the greeting is lost when it is off. The timeout and the
    /// closing run as sequences and still finish, which gives the player her controls back.
    /// </summary>
    [Fact]
    public void A_talk_whose_component_is_switched_off_can_only_time_out()
    {
        var game = TalkScene();
        StartTalk(game);
        Talk(game).Enabled = false;

        game.Press(InputNames.Kill);
        game.Step();
        Assert.Equal(0, Reputation(game));

        Assert.True(game.RunUntil(() => Line(game) == Sorry, 10));
        Assert.True(game.RunUntil(() => Controls(game), 1.6));
    }

    [Fact]
    public void The_talk_icon_turns_to_the_camera_after_every_frame()
    {
        var game = TalkScene();
        game.Place("Camera", new Vector3(4, 5, 6));
        game.Step();

        var icon = game.Find("Student1/TalkIcon").Transform;
        // Both directions have length 1, so a dot product of 1 means that the icon points straight
        // at the camera, whatever the distance.
        var toCamera = Vector3.Normalize(new Vector3(4, 5, 6) - icon.Position);
        Assert.Equal(1f, Vector3.Dot(icon.Forward, toCamera), 3);
    }
}
