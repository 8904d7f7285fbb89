/*
 * Opens the Showcase scene anew for each test case, lets time run or works its widgets and keys,
 * and compares the figures, sky, cameras and controls with what is expected. The sky and replay
 * tests take their waits from the ShowcaseDirector, so they follow a change of SkySeconds or
 * ReplayPause in the data. Within a test each wait carries on from the one before, so the small
 * margins add up and the order of the steps matters. OnScreen repeats the camera's projection so
 * that the overview test can tell where a figure lands in the picture.
 */
using SchoolDay.Game.Showcase;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes;

/// <summary>The showcase as someone checking the drawing sees it: the poses asked for by data, the skies
/// taking turns, the kill pairs replaying, the views and the widgets.</summary>
public class ShowcaseTests
{
    static TestGame Open() => Games.OpenAsset("Showcase");

    static ShowcaseDirector Director(TestGame game) => game.Get<ShowcaseDirector>("Director");

    [Theory]
    [InlineData("Idle", "")]
    [InlineData("Walk", "Move")]
    [InlineData("Run", "Move Run")]
    [InlineData("Crouch", "Crouch")]
    [InlineData("Sit", "Sit")]
    [InlineData("Greet", "Greet")]
    [InlineData("Carrier", "Carry")]
    [InlineData("Carried", "Carry")]
    [InlineData("Scared", "Assustado")]
    [InlineData("Sad", "sad")]
    [InlineData("LookDown", "LookDown")]
    [InlineData("HandsOnHips", "MaoCintura")]
    [InlineData("Shy", "Timida")]
    [InlineData("Phone", "Cell")]
    [InlineData("Boy", "Hold")]
    [InlineData("Shot", "Dead")]
    public void Every_posed_figure_has_exactly_the_bools_of_its_pose(string figure, string bools)
    {
        var game = Open();
        var machine = game.Get<AnimationStateMachine>(figure);
        // Both sides are sorted, so the order of the names does not matter, and whole lists are
        // compared, so a bool too many fails just like a missing one. "Move Run" expects Move and
        // Run on and all the others off.
        var on = machine.Bools.Where(pair => pair.Value).Select(pair => pair.Key).Order();
        Assert.Equal(bools.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), on);
    }

    [Fact]
    public void The_bodies_are_tagged_dead_and_the_sanity_figure_is_bent_by_both_sanity_layers()
    {
        var game = Open();
        foreach (var body in new[] { "Lying", "Carried", "BatVictim", "KnifeVictim", "KatanaVictim", "StealthVictim" })
            Assert.Equal("Dead", game.Find(body).Tag);
        Assert.False(game.Get<AnimationStateMachine>("Lying").Bool("Carry"));
        var sanity = game.Get<AnimationStateMachine>("Sanity");
        Assert.Equal(Director(game).SanityBody, sanity.LayerWeight(4));
        Assert.Equal(Director(game).SanityHead, sanity.LayerWeight(5));
        // The two equalities above would also hold with both settings at zero; this makes sure the
        // layers really carry weight in the pose.
        Assert.True(sanity.PoseLayerWeight(4) > 0f && sanity.PoseLayerWeight(5) > 0f);
    }

    [Fact]
    public void The_eleven_hairstyles_the_boy_and_the_tall_doll_are_all_there()
    {
        var game = Open();
        var styles = Enumerable.Range(0, 11).Select(i => game.Get<FigureRenderer>($"Hairstyle{i}").ActiveHair!.Style);
        // Eleven figures against the full list of styles: a style used twice would push another
        // one out, so each has to appear exactly once, on whichever figure.
        Assert.Equal(Enum.GetValues<HairStyle>(), styles.Order());
        Assert.Equal(FigureBuild.Boy, game.Get<FigureRenderer>("Boy").Build);
        var doll = game.Get<FigureRenderer>("Doll");
        Assert.Equal(FigureBuild.Doll, doll.Build);
        Assert.True(doll.Height >= 3f);
    }

    [Theory]
    [InlineData("BatAttacker", "BatVictim", "f02_batMedSanityA_00", "f02_batMedSanityB_00")]
    [InlineData("KnifeAttacker", "KnifeVictim", "f02_knifeLowSanityA_00", "f02_knifeLowSanityB_00")]
    [InlineData("KatanaAttacker", "KatanaVictim", "f02_katanaHighSanityA_00", "f02_katanaHighSanityB_00")]
    [InlineData("StealthAttacker", "StealthVictim", "f02_knifeStealthA_00", "f02_knifeStealthB_00")]
    public void Each_kill_pair_plays_its_paired_clips_holds_the_end_a_moment_and_plays_them_again(
        string attackerName, string victimName, string attackerClip, string victimClip)
    {
        var game = Open();
        var (attacker, victim) = (game.Get<ClipPlayer>(attackerName), game.Get<ClipPlayer>(victimName));
        Assert.True(attacker.IsPlayingClip(attackerClip));
        Assert.True(victim.IsPlayingClip(victimClip));

        // Runs just past the attacker's last frame, yet short of the replay. The victim's time
        // must then equal its clip's length exactly: it holds the final pose and does not wrap
        // round to the start.
        game.RunSeconds(attacker.CurrentClip!.Length + 0.1);
        Assert.False(attacker.IsPlaying);
        Assert.Equal(victim.CurrentClip!.Length, victim.Time);

        // Clip, 0.1 and pause have now gone by, so the replay is about 0.1 seconds old, which is
        // why the attacker's time may be at most 0.2. The equal times show that both restarted in
        // the same frame.
        game.RunSeconds(Director(game).ReplayPause);
        Assert.True(attacker.IsPlayingClip(attackerClip));
        Assert.True(victim.IsPlayingClip(victimClip));
        Assert.InRange(attacker.Time, 0f, 0.2f);
        Assert.Equal(attacker.Time, victim.Time);
    }

    [Fact]
    public void The_skies_take_turns_from_day_and_the_sky_button_and_K_skip_ahead()
    {
        var game = Open();
        var director = Director(game);
        SkyMood Mood() => game.World.Rendering.Sky!.Mood;
        Assert.Equal(SkyMood.Day, Mood());
        // The extra 0.05 carries the check just past the swap. It still counts in the next wait,
        // so the second check falls just after the second swap.
        game.RunSeconds(director.SkySeconds + 0.05);
        Assert.Equal(SkyMood.Sinister, Mood());
        game.RunSeconds(director.SkySeconds);
        Assert.Equal(SkyMood.Day, Mood());

        Assert.True(game.Click("NextSky"));
        game.Step();
        Assert.Equal(SkyMood.Sinister, Mood());
        // Stops half a second short of a full turn, so no timed swap comes in between and the
        // change to Day below is the work of the K key.
        game.RunSeconds(director.SkySeconds - 0.5);
        Assert.Equal(SkyMood.Sinister, Mood());
        game.HoldKey(Key.K, 0);
        game.Step();
        Assert.Equal(SkyMood.Day, Mood());
    }

    [Fact]
    public void The_view_button_and_V_step_through_the_cameras_and_back_to_the_overview()
    {
        var game = Open();
        string Active() => game.World.Cameras.ActiveCamera!.SceneObject.Name;
        Assert.Equal("MainCamera", Active());
        Assert.True(game.Click("NextView"));
        game.Step();
        Assert.Equal("KillCamera", Active());
        // The button made the first move and V makes the rest, so both have to advance the same
        // place in the round. The last name shows that it wraps back to the start.
        foreach (string next in new[] { "PoseCamera", "HairCamera", "MainCamera" })
        {
            game.HoldKey(Key.V, 0);
            game.Step(2);
            Assert.Equal(next, Active());
        }
    }

    [Fact]
    public void The_overview_frames_every_figure_and_shape_above_the_widget_panels()
    {
        var game = Open();
        var camera = game.World.Cameras.ActiveCamera!;
        // Y grows downwards on the screen, so being above the panels means a Y no greater than
        // their top edge.
        float panelsTop = game.Get<UiRect>("ControlsPanel").ScreenRect.Y;
        // Every figure is checked, but static meshes are left out, so scenery may reach beyond the
        // picture.
        var renderers = game.World.Rendering.Figures.Cast<Renderer>().Concat(game.World.Rendering.MeshRenderers.Where(r => !r.IsStatic));
        foreach (var renderer in renderers)
        {
            var bounds = renderer.WorldBounds;
            // Four of the box's eight corners: the bottom and top of two upright edges that stand
            // diagonally opposite, which together reach both ends of each axis.
            foreach (var corner in new[] { bounds.Min, bounds.Max, new(bounds.Min.X, bounds.Max.Y, bounds.Min.Z), new(bounds.Max.X, bounds.Min.Y, bounds.Max.Z) })
            {
                var screen = OnScreen(camera, corner);
                Assert.True(screen.X is >= 0f and <= Canvas.ReferenceWidth && screen.Y >= 0f && screen.Y <= panelsTop,
                    $"{renderer.SceneObject.Name} shows at {screen}");
            }
        }
    }

    [Fact]
    public void Every_control_answers_the_pointer_the_joystick_its_override_and_no_image_is_covered()
    {
        var game = Open();
        Assert.True(game.Click("ShadowsToggle"));
        Assert.True(game.Driver.Slide("VolumeSlider", 0.2f));
        Assert.True(game.Driver.Select("QualityDropdown", 2));
        game.SetJoystick(new Vector2(1f, 0f), 0.1);
        game.Step();
        Assert.False(game.Get<Toggle>("ShadowsToggle").IsOn);
        // Compared to three decimals, since the value comes from a pointer position and need not
        // be exactly 0.2.
        Assert.Equal(0.2f, game.Get<Slider>("VolumeSlider").Value, 3);
        Assert.Equal(2, game.Get<DropDown>("QualityDropdown").Value);
        Assert.Equal(1f, game.Get<Joystick>("Joystick").Horizontal);
        // Asks the UI what lies at the centre of each image; anything drawn over it would be
        // returned in its place.
        foreach (var image in new[] { "ImageRectangle", "ImageRounded", "ImageCircle", "ImagePill", "FlagEnglish", "FlagPortuguese", "IconHand", "IconMusic" })
            Assert.Same(game.Find(image), game.World.UI.ElementAt(game.Get<UiRect>(image).ScreenRect.Center));
    }

    [Fact]
    public void Swapping_skies_and_replaying_kills_allocates_nothing_per_frame()
    {
        var game = Open();
        // Lets the scene run in first, so that what it allocates once at the start stays out of
        // the measurement.
        game.RunSeconds(3);
        // Seven seconds take in a sky swap and a replay of every pair.
        long allocated = Allocations.Fewest(() => game.RunSeconds(7), runs: 2);
        Assert.Equal(0, allocated);
    }

    // Where a point lands on the 1280x720 reference through the camera, +y down.
    static Vector2 OnScreen(Camera camera, Vector3 point)
    {
        // Turns the point into the camera's own space, where Z is the distance ahead. Dividing by
        // Z gives the perspective: a point straight ahead lands at (640, 360), and one whose Y/Z
        // equals tan lands on the top edge, at Y 0. The point has to be in front of the camera, as
        // Z at or below zero gives no usable position.
        var local = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        float tan = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        float aspect = Canvas.ReferenceWidth / Canvas.ReferenceHeight;
        return new Vector2(
            Canvas.ReferenceWidth / 2f * (1f + local.X / local.Z / (tan * aspect)),
            Canvas.ReferenceHeight / 2f * (1f - local.Y / local.Z / tan));
    }
}
