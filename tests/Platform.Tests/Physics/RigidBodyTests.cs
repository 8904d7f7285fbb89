/*
 * Runs rigid bodies through short simulations and checks where they end up: resting, sliding,
 * stopped at high speed, woken from sleep, or held in place. Each test places bodies with
 * PhysicsScene, sets their options before the first frame, lets frames pass and then reads
 * positions and sleep state. Resting heights are the top of the support plus the body's half
 * height or radius, compared to two decimals because the solver need not settle exactly.
 */
using SchoolDay.Platform.Physics;

namespace SchoolDay.Platform.Tests.Physics;

public class RigidBodyTests
{
    [Fact]
    public void A_falling_box_lands_with_one_contact_comes_to_rest_and_sleeps()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var box = scene.BoxBody("Crate", new Vector3(0, 3, 0), new Vector3(0.5f, 0.5f, 0.5f));
        // The recorder has to be attached before the run, since the only hit happens during the
        // fall.
        scene.Record(box.SceneObject, "crate");

        scene.RunSeconds(2f);

        Assert.Equal(0.25f, box.SceneObject.Position.Y, 2);
        Assert.True(box.IsSleeping);
        // Sleeping must clear the velocity to exactly zero, not merely to something small.
        Assert.Equal(Vector3.Zero, box.Velocity);
        Assert.Equal(["crate.hit:Floor"], scene.Journal);
    }

    [Fact]
    public void A_sliding_body_is_stopped_by_friction()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var box = scene.BoxBody("Crate", new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        box.Velocity = new Vector3(3, 0, 0);

        scene.RunSeconds(2f);

        Assert.True(box.IsSleeping);
        // Without friction the crate would travel 3 * 2 = 6 units. The range leaves room for
        // tuning friction but rules out both sticking at once and sliding on.
        Assert.InRange(box.SceneObject.Position.X, 0.5f, 1.2f);
    }

    [Theory]
    [InlineData(40f, CollisionDetection.Continuous, 0.05f)]
    [InlineData(20f, CollisionDetection.Discrete, 0.05f)]
    [InlineData(40f, CollisionDetection.Discrete, 0.2f)]
    public void A_fast_body_does_not_pass_through_a_thin_floor(float speed, CollisionDetection detection, float radius)
    {
        // At 40 units per second a point crosses the 0.1 thick floor in 2.5 ms, so a check of end
        // positions alone could miss it. The discrete cases use either half that speed or a ball
        // four times as wide; the small ball at full speed is tested only with continuous
        // detection.
        var scene = new PhysicsScene();
        scene.Floor(top: 0f, thickness: 0.1f);
        var ball = scene.SphereBody("Ball", new Vector3(0, 3, 0), radius);
        ball.Detection = detection;
        ball.Velocity = new Vector3(0, -speed, 0);

        scene.RunSeconds(0.5f);

        Assert.Equal(radius, ball.SceneObject.Position.Y, 2);
    }

    [Fact]
    public void A_fast_body_does_not_pass_through_a_student()
    {
        var scene = new PhysicsScene();
        scene.Walker("Student", Vector3.Zero);
        var knife = scene.SphereBody("Knife", new Vector3(-3, 1, 0), 0.05f);
        knife.Detection = CollisionDetection.Continuous;
        // Without gravity the knife stays at y = 1, where it meets the straight side of the
        // capsule and not a cap.
        knife.UseGravity = false;
        knife.Velocity = new Vector3(40, 0, 0);

        scene.Step(10);

        // Touching means 0.3 + 0.05 = 0.35 from the walker's axis. The knife must still be there
        // after ten frames, neither through nor bounced back.
        Assert.InRange(knife.SceneObject.Position.X, -0.36f, -0.34f);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_code_moves_it_or_its_floor_goes()
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        var shelf = scene.Box("Shelf", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1));
        var box = scene.BoxBody("Crate", new Vector3(0, 1.25f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        scene.RunSeconds(1f);
        Assert.True(box.IsSleeping);

        // Writing the position of a sleeping body must wake it, or the crate would hang at y = 3.
        // It falls back onto the shelf, whose top is at 1.
        box.SceneObject.Position = new Vector3(0, 3, 0);
        scene.RunSeconds(2f);
        Assert.Equal(1.25f, box.SceneObject.Position.Y, 2);
        Assert.True(box.IsSleeping);

        // Nothing touches the crate itself here: losing its support has to wake it, and it drops
        // to the floor.
        shelf.Enabled = false;
        scene.RunSeconds(1f);
        Assert.Equal(0.25f, box.SceneObject.Position.Y, 2);
        Assert.True(floor.Enabled);
    }

    [Fact]
    public void Stacked_bodies_sleep_and_the_top_one_falls_when_the_bottom_one_is_taken_away()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var bottom = scene.BoxBody("Bottom", new Vector3(0, 0.5f, 0), Vector3.One);
        var top = scene.BoxBody("Top", new Vector3(0, 1.5f, 0), Vector3.One);
        scene.RunSeconds(1.5f);
        Assert.True(bottom.IsSleeping && top.IsSleeping);

        // Only the bottom box is moved, so the sleeping top box must wake because its neighbour
        // has gone.
        bottom.SceneObject.Position = new Vector3(5, 0.5f, 0);
        scene.RunSeconds(1.5f);

        Assert.Equal(0.5f, top.SceneObject.Position.Y, 2);
        Assert.True(top.IsSleeping);
    }

    [Fact]
    public void Kinematic_and_gravity_free_bodies_stay_where_code_puts_them()
    {
        var scene = new PhysicsScene();
        var part = scene.BoxBody("Part", new Vector3(0, 2, 0), Vector3.One);
        part.IsKinematic = true;
        var held = scene.SphereBody("Held", new Vector3(3, 2, 0), 0.1f);
        held.UseGravity = false;

        // There is no floor, so any gravity acting on either body would show in the exact
        // comparisons below.
        scene.RunSeconds(1f);

        Assert.Equal(new Vector3(0, 2, 0), part.SceneObject.Position);
        Assert.Equal(new Vector3(3, 2, 0), held.SceneObject.Position);
    }

    [Fact]
    public void A_body_lands_on_a_kinematic_body_and_on_a_character()
    {
        var scene = new PhysicsScene();
        var part = scene.BoxBody("Part", new Vector3(0, 1, 0), Vector3.One);
        part.IsKinematic = true;
        scene.Mover("Sakura", new Vector3(5, 0, 0));
        var onPart = scene.SphereBody("OnPart", new Vector3(0, 3, 0), 0.2f);
        var onHead = scene.SphereBody("OnHead", new Vector3(5, 3, 0), 0.2f);

        scene.RunSeconds(1f);

        Assert.Equal(1.7f, onPart.SceneObject.Position.Y, 2);
        // The mover keeps its default size, so this expects its top at 1.6, plus the ball's radius
        // of 0.2.
        Assert.Equal(1.8f, onHead.SceneObject.Position.Y, 2);
    }
}
