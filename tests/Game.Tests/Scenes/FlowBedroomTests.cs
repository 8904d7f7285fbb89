/*
 * Takes the player through her bedroom, the scene Quarto, from waking in pyjamas to leaving for
 * the cutscene. Two objects represent her, SakuraPijama and SakuraUniforme; changing clothes
 * deactivates the first and activates the second, so a test must address the one that is active at
 * that moment. PlaceNear puts her beside a spot, a step lets the scene notice, and Interact then
 * uses the spot. The walking test measures distances with Flat and steers with PushForward.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes;

public class FlowBedroomTests
{
    static TestGame OpenBedroom() => FlowAssets.Open("Quarto");

    /// <summary>
    /// Presses the input itself, not the on-screen button, so it also works while that button is
    /// hidden. The dressing test uses this to show that pressing far from the changing place does
    /// nothing.
    /// </summary>
    static void Interact(TestGame game)
    {
        game.Press("Interact");
        game.Step();
    }

    [Fact]
    public void The_morning_starts_in_pyjamas_at_half_past_six_with_the_camera_on_her()
    {
        var game = OpenBedroom();
        var pyjamas = game.Find("SakuraPijama");

        Assert.Equal((true, false), (pyjamas.ActiveSelf, game.Find("SakuraUniforme").ActiveSelf));
        Assert.Equal("Pyjamas", game.Get<FigureRenderer>("SakuraPijama").ActiveOutfit!.SceneObject.Name);
        Assert.Equal("6:30AM", game.Label("Clock"));
        Assert.False(game.Shown("Interact"));
        // The camera aims at a child of the figure, so the target's parent is compared.
        Assert.Same(pyjamas, game.Get<LookAt>("BedroomCamera").target.SceneObject.Parent);
        var camera = game.Find("BedroomCamera").Transform;
        // The dot product of two unit vectors is the cosine of their angle, and 0.99 allows about
        // 8 degrees. The aim point is one unit above her position.
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(pyjamas.Position + Vector3.UnitY - camera.Position)) > 0.99f);
    }

    // Forward on the keys of a desktop or on the stick of a phone.
    static void PushForward(TestGame game, bool mobile, double seconds)
    {
        if (mobile) game.SetJoystick(new Vector2(0, 0.5f), seconds);
        else game.SetAxis(InputAxes.Vertical, 1, seconds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Forward_walks_her_away_from_the_camera_until_the_room_stops_her(bool mobile)
    {
        var game = FlowAssets.Open("Quarto", mobile: mobile);
        var sakura = game.Find("SakuraPijama");
        var camera = game.Find("BedroomCamera").Position;
        float start = Vector3.Distance(Flat(sakura.Position), Flat(camera));

        // The input lasts 1.5 s but only 1 s is run, so she is still walking when Move is read.
        PushForward(game, mobile, 1.5);
        game.RunSeconds(1);
        Assert.True(game.Get<AnimationStateMachine>("SakuraPijama").Bool("Move"));
        Assert.True(Vector3.Distance(Flat(sakura.Position), Flat(camera)) > start + 0.8f);

        // Twenty seconds is ample time to cross the room, so staying within these bounds means
        // something stopped her, and Y near 0 means she neither fell nor climbed.
        PushForward(game, mobile, 20);
        game.RunSeconds(20);
        Assert.InRange(sakura.Position.X, -3.5f, 3.5f);
        Assert.InRange(sakura.Position.Z, -3f, 3f);
        Assert.InRange(sakura.Position.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void She_dresses_at_the_screen_and_leaves_by_the_door_behind_an_advert_into_the_cutscene()
    {
        var game = OpenBedroom();
        Interact(game);
        Assert.True(game.Find("SakuraPijama").ActiveSelf);

        game.Driver.PlaceNear("SakuraPijama", "ChangingPlace", 1.2f);
        game.Step();
        Assert.True(game.Shown("Interact"));
        Interact(game);

        Assert.Equal((false, true), (game.Find("SakuraPijama").ActiveSelf, game.Find("SakuraUniforme").ActiveSelf));
        Assert.Null(game.Get<FigureRenderer>("SakuraUniforme").ActiveOutfit);
        Assert.Equal(5, game.Get<TimeNow>("Clock").FirstMinSlot);
        Assert.Same(game.Find("SakuraUniforme"), game.Get<LookAt>("BedroomCamera").target.SceneObject.Parent);
        // The button follows her change of place one step later, so it is checked only after this
        // step.
        game.Step();
        Assert.False(game.Shown("Interact"));

        game.Driver.PlaceNear("SakuraUniforme", "Exit", 0.8f);
        game.Step();
        Assert.True(game.Shown("Interact"));
        Interact(game);
        // Last throws when no advert was logged, so a missing advert fails here, before the scene
        // change is checked.
        Assert.Equal("Showing Ad: Interstitial_Android", game.Log.Last(line => line.StartsWith("Showing Ad")));
        game.Step();

        Assert.Equal("Cutscene1", game.SceneName);
    }

    [Fact]
    public void In_uniform_she_walks_and_the_exit_is_not_within_reach_of_where_she_changes()
    {
        var game = OpenBedroom();
        game.Driver.PlaceNear("SakuraPijama", "ChangingPlace", 1.2f);
        game.Step();
        Interact(game);
        var uniform = game.Find("SakuraUniforme");
        var before = uniform.Position;

        // The button was offered 0.8 from the exit in the test above; more than 2 away, she has to
        // walk there after changing.
        Assert.True(Vector3.Distance(before, game.Find("Exit").Position) > 2f);
        game.SetAxis(InputAxes.Horizontal, -1, 0.5);
        game.RunSeconds(0.5);

        Assert.True(Vector3.Distance(before, uniform.Position) > 0.3f);
        Assert.Equal("Quarto", game.SceneName);
    }

    /// <summary>
    /// Drops the height so that distances are measured along the floor, whatever the camera's
    /// height.
    /// </summary>
    static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
