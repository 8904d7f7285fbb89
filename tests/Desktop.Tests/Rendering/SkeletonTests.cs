/*
 * Checks where Skeleton.Build puts the bones for a given place, heading, height and pose, how a
 * bone carries an attached placement, and which floor GroundProbe finds below a point. A default
 * Pose stands upright with the arms hanging. Heights are in world units, with the ground at 0.
 */
using SchoolDay.Desktop.Rendering.Figures;
using SchoolDay.Desktop.Rendering.Level;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Tests.Rendering;

public class SkeletonTests
{
    [Theory]
    [InlineData(1.6f)]
    [InlineData(1.75f)]
    [InlineData(3.4f)]
    public void A_standing_figure_has_its_feet_on_the_ground_and_its_head_at_its_height(float height)
    {
        var skeleton = new Skeleton();
        skeleton.Build(new Vector3(2f, 0f, -1f), Quaternion.Identity, height, default, 0.33f);
        // Proportions are set for a height of 1.6 and scale evenly: at 3.4 the factor is 2.125,
        // which puts the foot bone at about 0.149.
        float s = height / 1.6f;
        Assert.Equal(0.07f * s, skeleton[Bone.LeftFoot].Position.Y, 3);
        // The crown is taken as one head diameter above the head bone.
        float crown = skeleton[Bone.Head].Position.Y + 2f * Skeleton.HeadRadius * s;
        Assert.InRange(crown, height * 0.97f, height * 1.03f);
        Assert.Equal(height * 0.5f, skeleton[Bone.Pelvis].Position.Y, 1);
    }

    [Fact]
    public void Lying_puts_the_body_flat_on_the_floor_with_the_head_behind_the_hips()
    {
        var skeleton = new Skeleton();
        skeleton.Build(Vector3.Zero, Quaternion.Identity, 1.6f, Poses.Lying(), 0.33f);
        Assert.InRange(skeleton[Bone.Head].Position.Y, 0.05f, 0.3f);
        Assert.InRange(skeleton[Bone.Pelvis].Position.Y, 0.05f, 0.15f);
        // The heading is identity, so forward is +Z: the head lies behind the origin and the feet
        // in front.
        Assert.True(skeleton[Bone.Head].Position.Z < -0.4f);
        Assert.True(skeleton[Bone.LeftFoot].Position.Z > 0.4f);
    }

    [Fact]
    public void A_placement_carried_on_a_bone_follows_the_bone_from_rest_to_pose()
    {
        var rest = new Skeleton();
        var posed = new Skeleton();
        var heading = Angles.Yaw(90f);
        rest.Build(Vector3.Zero, heading, 1.6f, default, 0.33f);
        // 90° lifts the hanging arm until it points straight ahead, which the 90° heading turns
        // toward +X.
        var raised = new Pose { [PoseChannel.RightShoulderPitch] = 90f };
        posed.Build(Vector3.Zero, heading, 1.6f, raised, 0.33f);
        var hand = rest[Bone.RightHand];
        // A point just below the resting hand ends just ahead of the raised one, along the arm.
        var (moved, _) = hand.Carry(posed[Bone.RightHand], hand.Position - new Vector3(0, 0.1f, 0), heading);
        var ahead = posed[Bone.RightHand].Position + Vector3.Transform(Vector3.UnitZ, heading) * 0.1f;
        Assert.True(Vector3.Distance(ahead, moved) < 1e-3f, $"{moved} vs {ahead}");
        // Carried from a bone to that same bone, a placement must come back exactly as it was,
        // wherever it lies.
        var (still, _) = hand.Carry(hand, new Vector3(1f, 2f, 3f), Quaternion.Identity);
        Assert.Equal(new Vector3(1f, 2f, 3f), still);
    }

    [Fact]
    public void Shadows_find_the_highest_floor_below_and_ignore_what_is_overhead()
    {
        var ground = new GroundProbe();
        // Three boxes with tops at 0, 0.75 and 3.2; the middle one covers only 0 to 1 in X and Z.
        ground.Add(new Aabb(new Vector3(-10, -0.1f, -10), new Vector3(10, 0, 10)));
        ground.Add(new Aabb(new Vector3(0, 0, 0), new Vector3(1, 0.75f, 1)));
        ground.Add(new Aabb(new Vector3(-10, 3f, -10), new Vector3(10, 3.2f, 10)));
        Assert.Equal(0.75f, ground.HeightBelow(0.5f, 0.5f, 0.8f));
        // The third argument is the height to look down from. At 0.2 the 0.75 top is overhead, so
        // the ground at 0 is found.
        Assert.Equal(0f, ground.HeightBelow(0.5f, 0.5f, 0.2f));
        Assert.Equal(0f, ground.HeightBelow(5f, 5f, 1f));
        Assert.Equal(3.2f, ground.HeightBelow(5f, 5f, 3.3f));
    }
}
