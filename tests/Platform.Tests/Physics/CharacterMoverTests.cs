/*
 * Tests how a character mover slides along walls, climbs steps, stands on or slides off slopes,
 * falls, and reports its velocity. Most tests build a small scene from boxes and drive the mover
 * through Walk, which steps the scene and then makes a horizontal and a downward Move at 60 frames
 * a second. The mover gets no gravity from the tests beyond those downward moves, so IsGrounded
 * and the final height depend on them. Expected positions follow from the box faces and a mover
 * radius of 0.3.
 */
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Physics;

public class CharacterMoverTests
{
    /// <summary>Moves a character each frame as a controller would: its walk, then a fall it applies itself.</summary>
    static void Walk(PhysicsScene scene, CharacterMover mover, Vector3 velocity, float seconds, float fallSpeed = 2f)
    {
        // Rounding keeps products such as 0.1 * 60 from losing a frame when the cast cuts off the
        // fraction.
        for (int frame = 0; frame < (int)MathF.Round(seconds * 60f); frame++)
        {
            scene.Step();
            mover.Move(velocity / 60f);
            mover.Move(new Vector3(0, -fallSpeed / 60f, 0));
        }
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_keeps_the_part_of_the_motion_along_it()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        scene.Box("Wall", new Vector3(1.5f, 1, 0), new Vector3(1, 2, 20));
        var mover = scene.Mover("Sakura", Vector3.Zero);

        Walk(scene, mover, new Vector3(3, 0, 3), 1f);

        var position = mover.SceneObject.Position;
        // The wall's near face is at x = 1, so the mover stops a radius short at 0.7, while Z
        // still covers the full 3 units of one second.
        Assert.Equal(0.7f, position.X, 2);
        Assert.Equal(3f, position.Z, 1);
        Assert.Equal(0f, position.Y, 2);
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void Walking_off_a_ledge_is_no_longer_grounded_until_the_fall_ends()
    {
        var scene = new PhysicsScene();
        scene.Box("Ledge", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        scene.Floor(top: -3f);
        var mover = scene.Mover("Sakura", new Vector3(0, 1, 0));
        Walk(scene, mover, Vector3.Zero, 0.1f);
        Assert.True(mover.IsGrounded);

        // The ledge ends at x = 1. A single sideways Move past it, with no downward one, must
        // already clear the grounded state.
        mover.Move(new Vector3(1.5f, 0, 0));
        Assert.False(mover.IsGrounded);

        // The drop is from 1 to -3, which at 8 units a second takes half of the second allowed.
        Walk(scene, mover, Vector3.Zero, 1f, fallSpeed: 8f);
        Assert.True(mover.IsGrounded);
        Assert.Equal(-3f, mover.SceneObject.Position.Y, 2);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    public void A_fast_fall_stops_on_a_thin_floor(float fallSpeed)
    {
        var scene = new PhysicsScene();
        scene.Floor(top: 0f, thickness: 0.1f);
        var mover = scene.Mover("Sakura", new Vector3(0, 5, 0));

        // At 30 the mover falls 0.5 a frame and at 60 a whole unit, both more than the floor's
        // 0.1, so testing only the end position of each move would pass through it.
        Walk(scene, mover, Vector3.Zero, 1f, fallSpeed);

        Assert.Equal(0f, mover.SceneObject.Position.Y, 2);
        Assert.True(mover.IsGrounded);
    }

    [Theory]
    [InlineData(0.2f, 0.2f)]
    [InlineData(0.29f, 0.29f)]
    [InlineData(0.34f, 0f)]
    [InlineData(0.38f, 0f)]
    [InlineData(0.42f, 0f)]
    [InlineData(0.5f, 0f)]
    public void Ledges_below_the_step_offset_are_climbed_and_higher_ones_block(float ledge, float expectedHeight)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        scene.Box("Step", new Vector3(3, ledge / 2, 0), new Vector3(2, ledge, 4));
        var mover = scene.Mover("Sakura", Vector3.Zero);
        Walk(scene, mover, Vector3.Zero, 0.1f);

        Walk(scene, mover, new Vector3(2, 0, 0), 1.5f);

        Assert.Equal(expectedHeight, mover.SceneObject.Position.Y, 2);
        // The step's face is at x = 2. A climbed ledge lets the mover cover 2 * 1.5 = 3, and a
        // blocking one holds it a radius short, at 1.7.
        Assert.Equal(expectedHeight > 0f ? 3f : 1.7f, mover.SceneObject.Position.X, 1);
    }

    [Fact]
    public void Standing_on_a_walkable_ramp_does_not_creep_and_a_steep_one_slides_off()
    {
        var scene = new PhysicsScene();
        scene.Floor(top: -5f, width: 60f);
        var ramp = scene.Box("Ramp", new Vector3(0, -0.5f, 0), new Vector3(6, 1, 6));
        // A positive turn about Z raises the +X side, so downhill is towards -X on both ramps.
        ramp.SceneObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 30f * Angles.DegToRad);
        var steep = scene.Box("Steep", new Vector3(20, -0.5f, 0), new Vector3(6, 1, 6));
        steep.SceneObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 60f * Angles.DegToRad);
        var standing = scene.Mover("Standing", new Vector3(0, 1, 0));
        var sliding = scene.Mover("Sliding", new Vector3(20, 1, 0));

        for (int frame = 0; frame < 120; frame++)
        {
            scene.Step();
            standing.Move(new Vector3(0, -2f / 60f, 0));
            sliding.Move(new Vector3(0, -8f / 60f, 0));
        }

        // Two seconds of downward moves must not turn into sideways drift on the 30 degree ramp.
        Assert.Equal(0f, standing.SceneObject.Position.X, 3);
        Assert.True(standing.IsGrounded);
        Assert.True(sliding.SceneObject.Position.X < 18f, $"steep slope left the mover at {sliding.SceneObject.Position}");
        // The sliding mover has left the ramp altogether and come to rest on the low floor.
        Assert.Equal(-5f, sliding.SceneObject.Position.Y, 2);
    }

    [Fact]
    public void A_mover_is_blocked_by_a_student_and_ignores_its_own_colliders_and_triggers()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        scene.Walker("Student", new Vector3(2, 0, 0));
        scene.Box("Zone", new Vector3(1, 1, 0), new Vector3(1, 2, 4), trigger: true);
        var mover = scene.Mover("Sakura", Vector3.Zero);
        // The hand spans x from 0.3 to 0.5, right in front of the mover, and would stop it at once
        // if its own colliders counted.
        scene.Box("Hand", new Vector3(0.4f, 1, 0), new Vector3(0.2f, 0.2f, 0.2f), parent: mover.SceneObject);

        Walk(scene, mover, new Vector3(2, 0, 0), 1f);

        // The student stands at x = 2, and two radii of 0.3 leave 1.4. The trigger zone from 0.5
        // to 1.5 lies on the way and must not stop the mover earlier.
        Assert.Equal(1.4f, mover.SceneObject.Position.X, 2);
        Assert.Equal(0f, mover.SceneObject.Position.Z, 3);
    }

    [Fact]
    public void Velocity_is_the_frame_s_whole_motion_over_its_delta()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var mover = scene.Mover("Sakura", Vector3.Zero);

        Walk(scene, mover, new Vector3(0, 0, 3), 0.5f);

        // Walk ends each frame with a purely downward Move, so a velocity taken from the last Move
        // alone would give 0 here. The floor cancels the fall, which leaves Y at 0.
        Assert.Equal(3f, mover.Velocity.Z, 3);
        Assert.Equal(0f, mover.Velocity.Y, 3);
    }
}
