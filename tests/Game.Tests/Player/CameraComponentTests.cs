/*
 * Checks the components that steer an orbit camera on phone and desktop: Cine, PCPort and
 * PerformanceMode. They share one scene, Rig, and act on the same camera object, so the platform
 * passed to Open decides which of them is in charge. On a phone Cine sets the turning speeds from
 * the state of the background; on a desktop PCPort disables Cine and hides the touch controls. The
 * performance test instead loads the scene late, because its flag must be set first.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Game.Player;
using SchoolDay.Game.Tests.Flow;
using SchoolDay.Platform.CameraRig;
using SchoolDay.Platform.Services;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Player;

public class CameraComponentTests
{
    /// <summary>
    /// The speeds 300 and 2 and the view of 55 and 300 are the starting values the tests expect to
    /// see restored or kept.
    /// </summary>
    const string Rig = """
        {"format": 1, "objects": [
          {"id": "rig", "name": "CameraRig", "components": {
            "Camera": {"FieldOfView": 55, "FarClip": 300},
            "OrbitCameraRig": {"XAxisMaxSpeed": 300, "YAxisMaxSpeed": 2},
            "TouchDragInput": {}}},
          {"id": "bg", "name": "Background"},
          {"id": "cine", "name": "Cine", "components": {"Cine": {"cam": "#rig", "Background": "#bg"}}},
          {"name": "Port", "components": {"PCPort": {"_cam": "#rig", "_buttons": ["#b0", "#b1", "#b2", "#b3"], "_touch": "#rig", "_cineMobile": "#cine"}}},
          {"id": "b0", "name": "Joystick"}, {"id": "b1", "name": "Interact"}, {"id": "b2", "name": "Kill"}, {"id": "b3", "name": "Talk"},
          {"name": "Performance", "components": {"PerformanceMode": {"_cam": "#rig"}}}
        ]}
        """;

    static TestGame Open(bool mobile) => Games.Open(Rig, new TestGameOptions { Platform = new PlatformInfo { IsMobile = mobile } });

    static (float X, float Y) Speeds(TestGame game) =>
        (game.Get<OrbitCameraRig>("CameraRig").XAxisMaxSpeed, game.Get<OrbitCameraRig>("CameraRig").YAxisMaxSpeed);

    [Fact]
    public void On_a_phone_hiding_the_background_freezes_the_camera_and_showing_it_restores_the_starting_speeds()
    {
        var game = Open(mobile: true);
        Assert.True(game.Get<TouchDragInput>("CameraRig").Enabled);

        game.Find("Background").SetActive(false);
        game.Step();
        // Freezing means that both turning speeds are 0 while the background is inactive.
        Assert.Equal((0f, 0f), Speeds(game));

        game.Find("Background").SetActive(true);
        game.Step();
        Assert.Equal((300f, 2f), Speeds(game));

        // A speed changed by other code lasts only until the next frame, because the starting
        // speeds are written again while the background shows.
        game.Get<OrbitCameraRig>("CameraRig").XAxisMaxSpeed = 50;
        game.Step();
        Assert.Equal((300f, 2f), Speeds(game));
    }

    [Fact]
    public void On_a_phone_the_desktop_port_leaves_the_controls_and_the_cursor_alone()
    {
        var game = Open(mobile: true);

        Assert.All(new[] { "Joystick", "Interact", "Kill", "Talk" }, name => Assert.True(game.Find(name).ActiveSelf));
        Assert.Equal((false, true), (game.World.Input.Cursor.Locked, game.World.Input.Cursor.Visible));
        Assert.True(game.Get<Cine>("Cine").Enabled);
    }

    [Fact]
    public void On_a_desktop_the_mouse_turns_the_camera_whatever_the_background_and_the_touch_controls_stay_hidden()
    {
        var game = Open(mobile: false);
        Assert.False(game.Get<TouchDragInput>("CameraRig").Enabled);
        // With Cine disabled, hiding the background further down cannot zero the speeds.
        Assert.False(game.Get<Cine>("Cine").Enabled);
        Assert.Equal((true, false), (game.World.Input.Cursor.Locked, game.World.Input.Cursor.Visible));
        Assert.All(new[] { "Joystick", "Interact", "Kill", "Talk" }, name => Assert.False(game.Find(name).ActiveSelf));

        game.Find("Background").SetActive(false);
        // Showing one button again proves that hiding is repeated each frame and not done just
        // once at the start.
        game.Find("Kill").SetActive(true);
        game.Step();

        Assert.Equal((300f, 2f), Speeds(game));
        Assert.False(game.Find("Kill").ActiveSelf);
    }

    [Theory]
    [InlineData(true, 50f, 200f)]
    [InlineData(false, 55f, 300f)]
    public void Performance_mode_narrows_the_view_and_shortens_the_drawing_distance_when_the_scene_starts(bool on, float fieldOfView, float farClip)
    {
        var game = FlowScenes.OpenLater("School", Rig);
        // Set between opening and loading, since the flag is read as the scene starts.
        MainMenu.PerformanceActive = on;
        game.LoadNow("School");

        var rig = game.Get<OrbitCameraRig>("CameraRig");
        Assert.Equal(fieldOfView, rig.FieldOfView, 0.001f);
        Assert.Equal(farClip, rig.FarClip, 0.001f);
        // The scene's own values are stored in both cases, also when the camera has been narrowed
        // to 50 and 200.
        Assert.Equal((55f, 300f), (game.Get<PerformanceMode>("Performance")._inicialFOV, game.Get<PerformanceMode>("Performance")._inicialFarClip));

        // Flipping the flag in a running scene leaves the view as it is; it takes a new load to
        // apply it.
        MainMenu.PerformanceActive = !on;
        game.Step();
        Assert.Equal(fieldOfView, rig.FieldOfView, 0.001f);
    }
}
