/*
 * Adds cameras to an empty world and checks which one ActiveCamera gives as objects are switched,
 * components disabled and priorities changed. A camera counts only while it is enabled and its
 * object and the parents above are active; among those the highest priority wins, then the one
 * that became live last. The tests never step the world between a change and a check, so the
 * answer has to be current at once.
 */
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Rendering;

public class CameraSelectionTests
{
    [Fact]
    public void The_shown_camera_follows_the_active_flags_of_the_camera_objects()
    {
        var game = new EmptyWorld();
        var normal = game.Add<Camera>("Normal");
        var drop = game.Add<Camera>("Drop");
        // Drop was added last and would win the tie, so it has to be off before Normal can be
        // expected.
        drop.SceneObject.SetActive(false);
        Assert.Same(normal, game.World.Cameras.ActiveCamera);

        // The staged drop: the normal camera off, the drop camera on, and back two seconds later.
        normal.SceneObject.SetActive(false);
        drop.SceneObject.SetActive(true);
        Assert.Same(drop, game.World.Cameras.ActiveCamera);

        normal.SceneObject.SetActive(true);
        drop.SceneObject.SetActive(false);
        Assert.Same(normal, game.World.Cameras.ActiveCamera);

        // With neither camera live the answer is null, so callers must be ready for a world that
        // shows no camera.
        normal.SceneObject.SetActive(false);
        Assert.Null(game.World.Cameras.ActiveCamera);
    }

    [Fact]
    public void Priority_wins_and_ties_go_to_the_camera_made_live_last()
    {
        var game = new EmptyWorld();
        var older = game.Add<Camera>("Older");
        var newer = game.Add<Camera>("Newer");
        Assert.Same(newer, game.World.Cameras.ActiveCamera);

        // Switching the older camera off and on makes it the latest to become live, although it
        // was created first.
        older.SceneObject.SetActive(false);
        older.SceneObject.SetActive(true);
        Assert.Same(older, game.World.Cameras.ActiveCamera);

        newer.Priority = 5;
        Assert.Same(newer, game.World.Cameras.ActiveCamera);

        newer.Enabled = false;
        Assert.Same(older, game.World.Cameras.ActiveCamera);

        // The priority is dropped to 0 while the camera is disabled, so it comes back by the tie
        // rule alone: enabling it made it the latest.
        newer.Priority = 0;
        newer.Enabled = true;
        Assert.Same(newer, game.World.Cameras.ActiveCamera);
    }

    [Fact]
    public void A_camera_inside_an_inactive_parent_is_not_shown()
    {
        var game = new EmptyWorld();
        var rig = game.World.CreateObject("Rig");
        var inner = game.World.CreateObject("Lens", rig).AddComponent<Camera>();
        // Priority 1 would beat the other camera, so only the inactive parent can explain its
        // absence; the lens object's own flag is never touched.
        inner.Priority = 1;
        var other = game.Add<Camera>("Other");

        rig.SetActive(false);

        Assert.Same(other, game.World.Cameras.ActiveCamera);
    }
}
