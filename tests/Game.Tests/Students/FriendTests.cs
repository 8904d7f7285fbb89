/*
 * Covers three kinds of friend: one that hands over a weapon, one that waves at the player, and a
 * walker that visits three places in turn. Each has a scene builder of its own. The chat and wave
 * scenes freeze the player, so the distances set with Place stay exact while frames run. Timed
 * checks read the world's clock, and RunUntil gives each wait an upper limit.
 */
using SchoolDay.Game.Core;
using SchoolDay.Game.Students;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Students;

public class FriendTests
{
    /// <summary>
    /// The friend has no position of its own and the tests treat it as standing at the origin, so
    /// the player's x is her distance. The knife starts inactive, which makes the handover visible
    /// as a change of its active state.
    /// </summary>
    static TestGame ChatScene() => new SchoolScene().PlayerAt(new Vector3(5, 0, 0), frozen: true)
        .Add("""{ "id": "interact", "name": "Interact", "components": { "Button": { "enabled": false }, "Image": { "enabled": false } } }""")
        .Add("""{ "id": "friendText", "name": "FriendText", "components": { "TextLabel": {} } }""")
        .Add("""{ "id": "knife", "name": "Knife", "active": false, "position": [0, 0, 1] }""")
        .Add("""
            { "name": "Friend", "components": { "ChatFriend": { "_button": "#interact", "_text": "#friendText",
              "_weapons": ["#knife"], "_dialogs": ["Take this, it will help you!"] } } }
            """).Open();

    static bool ButtonShown(TestGame game) => game.Get<Button>("Interact").Enabled && game.Get<Image>("Interact").Enabled;

    [Fact]
    public void The_friend_offers_within_two_units_and_neither_offers_nor_withdraws_at_exactly_two()
    {
        // At exactly 2 the button keeps its last state: hidden on arrival from the start, shown
        // after 1.5, hidden after 2.5. The step order matters, since each row relies on the one
        // before it.
        var game = ChatScene();
        (float x, bool shown)[] walk = [(2f, false), (1.5f, true), (2f, true), (2.5f, false), (2f, false)];

        foreach (var (x, shown) in walk)
        {
            game.Place("Sakura", new Vector3(x, 0, 0));
            game.Step();
            Assert.Equal(shown, ButtonShown(game));
        }
    }

    [Fact]
    public void The_friend_hands_the_weapon_over_once_with_a_line_that_lasts_two_seconds()
    {
        var game = ChatScene();
        game.Place("Sakura", new Vector3(1, 0, 0));
        // Press and arrival fall in the same frame, so one step is enough for the friend to notice
        // her and hand the weapon over.
        game.Press(InputNames.Interact);
        game.Step();
        float handed = game.World.Time.SinceStart;

        Assert.True(game.Find("Knife").ActiveSelf);
        Assert.Equal("Take this, it will help you!", game.Get<TextLabel>("FriendText").Text);
        // Looks for exactly one entry equal to this text; other log lines do not matter.
        Assert.Single(game.Log, "Isso vai te ajudar!");
        Assert.True(game.RunUntil(() => game.Get<TextLabel>("FriendText").Text == "", 2.1));
        Assert.Equal(2f, game.World.Time.SinceStart - handed, 0.02f);

        // Hiding the knife by hand makes a second handover detectable, because it would switch the
        // knife on again.
        game.Find("Knife").SetActive(false);
        game.Press(InputNames.Interact);
        game.Step();
        Assert.False(game.Find("Knife").ActiveSelf);
        Assert.Equal("", game.Get<TextLabel>("FriendText").Text);
        Assert.Single(game.Log, "Isso vai te ajudar!");
    }

    static TestGame WaveScene() => new SchoolScene().PlayerAt(new Vector3(3, 0, 0), frozen: true)
        .Add("""
            { "name": "SchoolFriend", "components": { "NavigationAgent": { "Speed": 2 }, "AnimationStateMachine": {},
              "FriendscriptSchool": {} } }
            """).Open();

    [Fact]
    public void A_friend_at_rest_waves_at_a_player_nearer_than_four_and_turns_to_follow_her()
    {
        var game = WaveScene();
        var anim = game.Get<AnimationStateMachine>("SchoolFriend");
        game.Step();
        Assert.True(anim.Bool(AnimationParameters.FriendHi));
        // The player is at +X from the friend, which is heading 90; at -Z below it becomes 180.
        Assert.Equal(90, game.Find("SchoolFriend").Transform.Heading, 1);

        game.Place("Sakura", new Vector3(0, 0, -3));
        game.Step();
        Assert.Equal(180, game.Find("SchoolFriend").Transform.Heading, 1);

        // Exactly 4 units away is already too far, as the limit is exclusive.
        game.Place("Sakura", new Vector3(0, 0, 4));
        game.Step();
        Assert.False(anim.Bool(AnimationParameters.FriendHi));
    }

    [Fact]
    public void A_moving_friend_never_waves()
    {
        var game = WaveScene();
        // The player starts 3 units away, inside waving range, so it is the walking that keeps the
        // wave off.
        game.Get<NavigationAgent>("SchoolFriend").SetDestination(new Vector3(-8, 0, 0));
        game.Step(10);
        var anim = game.Get<AnimationStateMachine>("SchoolFriend");

        Assert.False(anim.Bool(AnimationParameters.FriendHi));
        Assert.True(anim.Float(AnimationParameters.Move) > 0);
    }

    /// <summary>
    /// PosInt counts from zero: 0 heads for Pos1, 1 for Pos2 and 2 for Pos3. A place counts as
    /// reached within 0.5 units.
    /// </summary>
    static TestGame WalkerScene(Vector3 at, int posInt) => new SchoolScene()
        .Place("p1", "Pos1", new Vector3(0, 0, 4)).Place("p2", "Pos2", new Vector3(6, 0, 4)).Place("p3", "Pos3", new Vector3(6, 0, -4))
        .Add($$"""
            { "name": "Walker", "position": {{SchoolScene.V(at)}}, "components": { "NavigationAgent": { "Speed": 3 },
              "AnimationStateMachine": {},
              "NavMeshScript": { "Pos1": "#p1", "Pos2": "#p2", "Pos3": "#p3", "PosInt": {{posInt}}, "Distance": 0.5 } } }
            """).Open();

    [Fact]
    public void A_walker_goes_through_its_three_places_and_stays_at_the_last()
    {
        var game = WalkerScene(new Vector3(-4, 0, 0), 0);
        var walker = game.Get<NavMeshScript>("Walker");
        // No step comes between opening the scene and this check, so the first destination must be
        // set by then.
        Assert.Equal(new Vector3(0, 0, 4), game.Get<NavigationAgent>("Walker").Destination);

        // The first two legs are about 5.7 and 6 units, roughly 4 seconds at speed 3, so 10 is a
        // generous limit.
        Assert.True(game.RunUntil(() => walker.PosInt == 2, 10));
        Assert.Equal(new Vector3(6, 0, -4), game.Get<NavigationAgent>("Walker").Destination);
        // The last leg is 8 units, under 3 seconds; the rest of the six shows that the walker
        // stays there and does not start over.
        game.RunSeconds(6);
        Assert.InRange(Vector3.Distance(game.Find("Walker").Position, new Vector3(6, 0, -4)), 0, 0.15f);
        Assert.Equal(2, walker.PosInt);
    }

    [Theory]
    [InlineData(0, 0.2f, 1, "Pos2")]
    [InlineData(2, 0f, 2, "Pos3")]
    public void A_walker_near_its_first_place_or_on_a_later_leg_heads_on_from_its_first_frame(int posInt, float offset, int leg, string place)
    {
        // With offset 0.2 the walker is already within 0.5 of Pos1, so leg 0 becomes leg 1 at
        // once. With PosInt 2 it makes straight for Pos3, though it stands on Pos1.
        var game = WalkerScene(new Vector3(offset, 0, 4), posInt);

        Assert.Equal(leg, game.Get<NavMeshScript>("Walker").PosInt);
        Assert.Equal(game.Find(place).Position, game.Get<NavigationAgent>("Walker").Destination);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_walker_on_no_leg_never_moves(int posInt)
    {
        var game = WalkerScene(new Vector3(-4, 0, 0), posInt);

        game.RunSeconds(3);

        Assert.Equal(new Vector3(-4, 0, 0), game.Find("Walker").Position);
        // An unchanged position could also come from a path that leads nowhere; a plan count of
        // zero shows that no path was asked for.
        Assert.Equal(0, game.Get<NavigationAgent>("Walker").PlanCount);
    }
}
