/*
 * Checks what the world's render settings report to the host as lights, volumes, renderers and
 * stains are added, disabled or deactivated. Each test adds components through an empty world and
 * reads the answers straight from the settings or the component, without stepping, so a change has
 * to show at once. The allocation test is the exception: it steps the world first, then measures
 * repeated queries.
 */
using SchoolDay.Platform.CameraRig;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Tests.Scenes;
using SchoolDay.Testing;

namespace SchoolDay.Platform.Tests.Rendering;

public class RenderRegistryTests
{
    readonly EmptyWorld game = new();
    RenderSettings Rendering => game.World.Rendering;

    [Fact]
    public void Only_changes_to_static_geometry_tell_the_host_to_rebuild_its_batch()
    {
        var wall = game.World.CreateObject("Wall").AddComponent(new MeshRenderer { IsStatic = true });
        // Read after the static wall is added, so only later changes count.
        int version = Rendering.StaticVersion;

        game.Add<MeshRenderer>("Bat").SceneObject.SetActive(false);
        Assert.Equal(version, Rendering.StaticVersion);

        wall.Enabled = false;
        wall.SceneObject.SetActive(false);
        // Disabling the component and deactivating its object add two in total, although the wall
        // is already off by the second change.
        Assert.Equal(version + 2, Rendering.StaticVersion);
        Assert.DoesNotContain(wall, Rendering.MeshRenderers);
    }

    /// <summary>
    /// With the sun off, the next light takes over. The only volume has no successor, so switching
    /// it off leaves null.
    /// </summary>
    [Fact]
    public void The_scene_is_drawn_with_its_first_enabled_light_and_volume()
    {
        var sun = game.Add<SceneLight>("Sun");
        var lamp = game.Add<SceneLight>("Lamp");
        var volume = game.Add<PostProcessingVolume>("PP");

        sun.Enabled = false;
        Assert.Same(lamp, Rendering.MainLight);
        Assert.Same(volume, Rendering.ActiveVolume);

        volume.Enabled = false;
        Assert.Null(Rendering.ActiveVolume);
    }

    [Fact]
    public void Shadow_strength_stays_within_zero_and_one()
    {
        var sun = game.Add<SceneLight>("Sun");

        sun.ShadowStrength = 1.7f;
        Assert.Equal(1f, sun.ShadowStrength);
        sun.ShadowStrength = -0.2f;
        Assert.Equal(0f, sun.ShadowStrength);
    }

    /// <summary>
    /// Only the strength above zero is remembered: setting 0.6 and then 0 reads back as 0 now and
    /// 0.6 when on.
    /// </summary>
    [Fact]
    public void A_light_switched_off_remembers_how_dark_its_shadows_were_when_on()
    {
        var sun = game.Add<SceneLight>("Sun");

        sun.ShadowStrength = 0.6f;
        sun.ShadowStrength = 0f;

        Assert.Equal((0f, 0.6f), (sun.ShadowStrength, sun.StrengthWhenOn));
    }

    /// <summary>
    /// Stains do not add up: 0.3 and 0.8 give 0.8, not 1.1. Disabling the component and
    /// deactivating its object both take a stain out of the count, and a figure with none left
    /// reads 0.
    /// </summary>
    [Fact]
    public void A_figure_is_as_stained_as_the_most_of_its_live_enabled_stains()
    {
        var figure = game.Add<FigureRenderer>("Sakura");
        var other = game.Add<FigureRenderer>("Student");
        var light = game.Add<FigureStain>("Stage1");
        var heavy = game.Add<FigureStain>("Stage2");
        (light.Figure, light.Amount, heavy.Figure, heavy.Amount) = (figure, 0.3f, figure, 0.8f);

        Assert.Equal((0.8f, 0f), (Rendering.StainOf(figure), Rendering.StainOf(other)));
        heavy.Enabled = false;
        Assert.Equal(0.3f, Rendering.StainOf(figure));
        light.SceneObject.SetActive(false);
        Assert.Equal(0f, Rendering.StainOf(figure));
    }

    [Fact]
    public void A_reset_clears_the_previous_scenes_sky()
    {
        Rendering.Sky = new SkyMaterial { Name = "Creepy", Mood = SkyMood.Sinister };
        Rendering.FogDistance = 40f;

        Rendering.Reset();

        Assert.Equal((null, 0f), (Rendering.Sky, Rendering.FogDistance));
    }

    [Fact]
    public void Moving_the_rigs_and_answering_the_host_allocate_nothing()
    {
        // The scene gives each query something to find: hair below the figure, a detail level that
        // lists it, a camera with a rig to move. The pointer is held so the drag input has a press
        // to handle.
        var player = game.World.CreateObject("Sakura");
        var figure = player.AddComponent<FigureRenderer>();
        game.World.CreateObject("Hair", player).AddComponent<HairRenderer>();
        var group = player.AddComponent<LevelOfDetailGroup>();
        group.SetLevels(new LodLevel(0.07f, [figure]));
        var cameraObject = game.World.CreateObject("CameraRig");
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<OrbitCameraRig>().Follow = player;
        cameraObject.AddComponent<TouchDragInput>();
        game.World.Input.Next.PointerHeld = true;
        game.Step(2);

        void AnswerTheHost(int times)
        {
            for (int i = 0; i < times; i++)
            {
                // Steps the cameras alone, so the rest of a world frame stays out of the
                // measurement.
                game.World.Cameras.Step(EmptyWorld.Delta);
                _ = game.World.Cameras.ActiveCamera;
                _ = group.Shows(figure, camera);
                _ = figure.ActiveHair;
                _ = Rendering.MainLight;
            }
        }

        // The first calls pay for one-time set-up; steady state is what must not allocate.
        AnswerTheHost(1);
        // A hundred rounds per measurement, so an allocation made only now and then can still
        // show.
        Assert.Equal(0, Allocations.Fewest(() => AnswerTheHost(100)));
    }
}
