/*
 * Checks what the Interact press does at a desk and at doors, and how an object follows the active
 * state of another. Each test writes a small scene with SchoolScene, puts the player in or out of
 * reach with Place, and steps a frame so that the scripts notice. Interact then presses and steps
 * once more, and the result is read from the script's own flag, the animation parameters and the
 * shared Interact button. Desk scenes leave the player's controller on, since sitting must switch
 * it off; door scenes freeze her so that distances stay exact.
 */
using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Game.Students;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Students;

public class DeskAndDoorTests
{
    /// <summary>
    /// Button and Image both start disabled, so when ButtonShown is true a script under test has
    /// switched them on.
    /// </summary>
    const string InteractButton =
        """{ "id": "interact", "name": "Interact", "tag": "Equipbutton", "components": { "Button": { "enabled": false }, "Image": { "enabled": false } } }""";

    // A desk whose trigger covers 2 x 2 around the origin; the seat is inside it unless the test moves it.
    static TestGame DeskScene(Vector3 sitPos) => new SchoolScene().PlayerAt(new Vector3(5, 0, 0))
        .Add(InteractButton)
        .Add("""{ "id": "stick", "name": "Stick" }""")
        .Place("sitPos", "SitPos", sitPos).Place("sitLook", "SitLook", sitPos + new Vector3(0, 0, 3))
        .Add("""
            { "name": "Desk", "components": {
              "BoxCollider": { "IsTrigger": true, "Size": [2, 2, 2], "Center": [0, 1, 0] },
              "MesaSAkura": { "_Button": "#interact", "Player": "#sakura", "Controller": "#stick", "SitPos": "#sitPos", "SitLook": "#sitLook" } } }
            """).Open();

    static bool ButtonShown(TestGame game) => game.Get<Button>("Interact").Enabled && game.Get<Image>("Interact").Enabled;

    static bool Sitting(TestGame game) => game.Get<AnimationStateMachine>("Sakura").Bool(AnimationParameters.Sit);

    /// <summary>
    /// The press is acted on during the step that follows it, so callers can assert straight after.
    /// </summary>
    static void Interact(TestGame game)
    {
        game.Press(InputNames.Interact);
        game.Step();
    }

    [Fact]
    public void Interact_seats_the_player_at_her_desk_and_again_stands_her_up_with_a_fifth_of_a_second_to_settle()
    {
        var game = DeskScene(new Vector3(0, 0, 0.5f));
        var desk = game.Get<MesaSAkura>("Desk");
        // She opens at x = 5, outside the trigger, which ends at 1. Moving her in and stepping
        // once lets the desk notice her before the press.
        game.Place("Sakura", new Vector3(0, 0, -0.5f));
        game.Step();
        Assert.True(ButtonShown(game));

        Interact(game);
        Assert.True(Sitting(game));
        Assert.True(desk.Sited);
        Assert.Equal(new Vector3(0, 0, 0.5f), game.Find("Sakura").Position);
        // SitLook lies 3 units along +Z from the seat, which is heading 0. The whole number 1 here
        // means one decimal place, not a tolerance.
        Assert.Equal(0, game.Find("Sakura").Transform.Heading, 1);
        Assert.False(game.Get<PlayerController>("Sakura").Enabled);
        Assert.False(game.Find("Stick").ActiveSelf);
        game.Step(30);
        Assert.True(Sitting(game));

        Interact(game);
        float stood = game.World.Time.SinceStart;
        Assert.False(Sitting(game));
        Assert.True(game.Get<PlayerController>("Sakura").Enabled);
        Assert.True(game.Find("Stick").ActiveSelf);
        // Standing up gives the controls back at once, but Sited stays true until the settling
        // time is over.
        Assert.True(desk.Sited);

        // A press while she settles stands her up again instead of seating her.
        game.Step(6);
        Interact(game);
        Assert.False(Sitting(game));
        Assert.True(desk.Sited);
        Assert.True(game.RunUntil(() => !desk.Sited, 0.3));
        // Timed from the press that stood her up, so this also shows that the second press did not
        // start the wait again.
        Assert.Equal(0.2f, game.World.Time.SinceStart - stood, 0.02f);

        game.Step(10);
        Assert.True(ButtonShown(game));
        game.Place("Sakura", new Vector3(5, 0, 0));
        game.Step(2);
        Assert.False(ButtonShown(game));
    }

    [Fact]
    public void The_button_stays_on_while_she_sits_even_with_the_seat_outside_the_trigger()
    {
        // The trigger ends at x = 1, so sitting down carries her 2 units outside it and the button
        // must not depend on the trigger alone.
        var game = DeskScene(new Vector3(3, 0, 0));
        game.Place("Sakura", new Vector3(0.5f, 0, 0));
        game.Step();
        Interact(game);

        game.Step(20);

        Assert.Equal(new Vector3(3, 0, 0), game.Find("Sakura").Position);
        Assert.True(ButtonShown(game));
    }

    static TestGame DoorScene() => new SchoolScene().PlayerAt(new Vector3(20, 0, 0), frozen: true)
        .Add(InteractButton)
        .Add(Door("Door1", 0)).Add(Door("Door2", 1)).Add(Door("Door3", 10)).Open();

    static string Door(string name, float x) =>
        $$"""{ "name": "{{name}}", "position": [{{x}}, 0, 0], "components": { "AnimationStateMachine": {}, "DoorScript": { "Distance": 2 } } }""";

    /// <summary>
    /// The script's flag and the animation parameter must both be set for a door to count as open.
    /// </summary>
    static bool Open(TestGame game, string door) =>
        game.Get<DoorScript>(door).isOpen && game.Get<AnimationStateMachine>(door).Bool(AnimationParameters.Open);

    [Fact]
    public void One_press_toggles_every_door_in_reach_at_once()
    {
        var game = DoorScene();
        // She is about 0.71 from Door1 and from Door2, within their reach of 2, and about 9.5 from
        // Door3.
        game.Place("Sakura", new Vector3(0.5f, 0, 0.5f));
        game.Step();

        Interact(game);
        Assert.True(Open(game, "Door1") && Open(game, "Door2"));
        Assert.False(Open(game, "Door3"));

        Interact(game);
        Assert.False(Open(game, "Door1") || Open(game, "Door2"));
    }

    [Fact]
    public void At_exactly_its_reach_a_door_neither_offers_nor_withdraws_nor_opens()
    {
        var game = DoorScene();
        (float x, bool shown)[] walk = [(12.5f, false), (12f, false), (11.5f, true), (12f, true), (12.5f, false)];

        // Door3 stands at x = 10, so the walk goes through distances 2.5, 2, 1.5, 2 and 2.5. At
        // exactly 2 the button keeps the state it had: hidden on the way in, shown on the way out.
        foreach (var (x, shown) in walk)
        {
            game.Place("Sakura", new Vector3(x, 0, 0));
            // Interact is pressed on both visits to the edge, once with the button hidden and once
            // with it shown.
            if (x == 12f) game.Press(InputNames.Interact);
            game.Step();
            Assert.Equal(shown, ButtonShown(game));
        }
        Assert.False(Open(game, "Door3"));
    }

    // A door of the School's kind: its hinge at its left edge, turned by the build's door controller.
    const string SwingingDoor = """
        { "name": "Door", "components": { "AnimationStateMachine": { "Controller": "asset:controllers/Door" },
            "DoorScript": { "Distance": 2 }, "DoorSwing": {} },
          "children": [{ "name": "Hinge", "position": [-0.6, 0, 0], "children": [{ "name": "Panel", "position": [0.6, 1, 0] }] }] }
        """;

    [Theory]
    [InlineData(-1.2f)]
    [InlineData(1.2f)]
    public void A_door_swings_open_away_from_the_player_and_closes_the_way_it_went(float playerZ)
    {
        // The door's swing comes from the build's own controller table, so it is read from the
        // output folder and handed over in the options, which SchoolScene.Open does not take.
        string controllers = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "tables", "controllers.json"));
        var scene = new SchoolScene().PlayerAt(new Vector3(0.3f, 0, playerZ), frozen: true).Add(InteractButton).Add(SwingingDoor);
        var game = Games.Open(scene.Json(), new TestGameOptions { Tables = new Dictionary<string, string> { ["controllers"] = controllers } });
        var panel = game.Find("Door/Hinge/Panel");
        game.Step();

        Interact(game);
        game.Step(60);
        // Multiplying by the sign of her side makes one check serve both cases: the product is
        // negative when the panel is across from her. The panel sits 0.6 from the hinge, so 0.5
        // takes a turn of more than 56 degrees.
        Assert.True(panel.Position.Z * MathF.Sign(playerZ) < -0.5f, $"the open panel is at {panel.Position}, on her side {playerZ}");

        // She changes sides before closing, so a door that chose its direction afresh from where
        // she stands would not end at rest. Closed, the hinge's -0.6 and the panel's 0.6 cancel to
        // X = 0.
        game.Place("Sakura", new Vector3(0.3f, 0, -playerZ));
        Interact(game);
        game.Step(60);
        Assert.Equal(0f, panel.Position.Z, 3);
        Assert.Equal(0f, panel.Position.X, 3);
    }

    /// <summary>
    /// The flag is written out by hand because C# formats a bool as "True", which is not valid
    /// JSON.
    /// </summary>
    static TestGame FollowerScene(bool itsImage) => new SchoolScene()
        .Add("""{ "id": "target", "name": "Target" }""")
        .Add($$"""
            { "name": "Follower", "components": { "Image": {}, "EnableByObject": { "Target": "#target", "itsImage": {{(itsImage ? "true" : "false")}} } } }
            """).Open();

    [Fact]
    public void Following_with_the_image_shows_it_exactly_while_the_target_is_active()
    {
        var game = FollowerScene(itsImage: true);
        var image = game.Get<Image>("Follower");

        game.Find("Target").SetActive(false);
        game.Step();
        Assert.False(image.Enabled);
        game.Find("Target").SetActive(true);
        game.Step();
        Assert.True(image.Enabled);
    }

    [Fact]
    public void Following_with_its_own_object_hides_it_for_good()
    {
        var game = FollowerScene(itsImage: false);

        game.Find("Target").SetActive(false);
        game.Step();
        // The script sits on the very object it switches off, and the target's return does not
        // bring that object back.
        Assert.False(game.Find("Follower").ActiveSelf);
        game.Find("Target").SetActive(true);
        game.Step(5);
        Assert.False(game.Find("Follower").ActiveSelf);
    }
}
