/*
 * Checks where the bones of a built Skeleton end up, and the helpers that depend on them. Tests
 * call Build with a place, heading, height and pose, then read bone frames by index; a default
 * Pose stands upright. Height grows along Y and an unturned figure faces +Z. The last tests cover
 * the fade near the camera, carrying a placement from one bone frame to another, and the floor
 * lookup for shadows.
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
        // Proportions are given for a figure 1.6 tall and scale with height: at 3.4 the factor is
        // 2.125 and the ankle sits at about 0.149.
        float s = height / 1.6f;
        Assert.Equal(0.07f * s, skeleton[Bone.LeftFoot].Position.Y, 3);
        // The head bone marks the bottom of the head, so the crown is a full diameter above it.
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
        // Head toward -Z and feet toward +Z means she lies on her back, both well away from the
        // hips.
        Assert.True(skeleton[Bone.Head].Position.Z < -0.4f);
        Assert.True(skeleton[Bone.LeftFoot].Position.Z > 0.4f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lying_body_lets_its_feet_fall_forward_instead_of_standing_the_shoes_up(bool right)
    {
        var skeleton = new Skeleton();
        skeleton.Build(Vector3.Zero, Quaternion.Identity, 1.6f, Poses.Lying(), 0.33f);
        var frame = skeleton[right ? Bone.RightFoot : Bone.LeftFoot];
        // The toe is a shoe's length ahead of the ankle along the foot; lying, it points along the legs and
        // stays low (below 40° or so) instead of rising straight up from the heel.
        var toe = frame.Apply(new Vector3(0, 0, 0.15f));
        // A rise of 0.1 over a foot length of 0.15 is a slope of about 42 degrees; a shoe standing
        // straight up would rise the full 0.15.
        Assert.True(toe.Y - frame.Position.Y < 0.1f, $"the toe stands {toe.Y - frame.Position.Y:F3} above the ankle");
        Assert.True(toe.Z > frame.Position.Z + 0.05f, "the toe points on along the legs");
    }

    [Fact]
    public void A_carried_body_hangs_clear_of_the_carriers_torso()
    {
        // The carry place of the School: 0.45 ahead of her and 1.0 up, the body turned to face her right.
        var carrier = new Skeleton();
        carrier.Build(Vector3.Zero, Quaternion.Identity, 1.6f, Poses.CarryArms(), 0.33f);
        var body = new Skeleton();
        body.Build(new Vector3(0, 1f, 0.45f), Angles.Yaw(90f), 1.58f, Poses.Limp(0.3f), 0.33f);
        // The torso's front is taken as 0.12 ahead of the chest bone.
        float front = carrier[Bone.Chest].Position.Z + 0.12f;
        for (var bone = Bone.Pelvis; bone < Bone.Count; bone++)
        {
            var at = body[bone].Position;
            // Only bones in front of or within her torso count: within 0.25 of her middle and
            // between 0.7 and 1.5 high. Head, arms and legs that hang out to the sides may be
            // anywhere.
            if (MathF.Abs(at.X) < 0.25f && at.Y > 0.7f && at.Y < 1.5f)
                Assert.True(at.Z > front, $"the carried body's {bone} at {at} is inside her, whose front is at {front:F2}");
        }
        // Her hands must be near the height of 1.0 at which the body is placed, or it would seem
        // to float.
        Assert.InRange(carrier[Bone.RightHand].Position.Y, 0.85f, 1.1f);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(CameraFade.Far + 0.01f, 1f)]
    [InlineData((CameraFade.Far + CameraFade.Near) / 2f, 0.5f)]
    [InlineData(CameraFade.Near, 0f)]
    [InlineData(0.1f, 0f)]
    public void A_figure_fades_as_the_camera_comes_within_reach_of_her_head(float behind, float opacity)
    {
        var skeleton = new Skeleton();
        skeleton.Build(Vector3.Zero, Quaternion.Identity, 1.6f, default, 0.33f);
        // The camera is set at head height, so the distance to the head is exactly the row's
        // value. The rows use Near and Far themselves and follow if those change; halfway between
        // them the opacity must be 0.5.
        var camera = skeleton[Bone.Head].Position - new Vector3(0, 0, behind);
        Assert.Equal(opacity, CameraFade.Opacity(skeleton, camera), 2);
    }

    [Fact]
    public void A_placement_carried_on_a_bone_follows_the_bone_from_rest_to_pose()
    {
        var rest = new Skeleton();
        var posed = new Skeleton();
        // A turned heading catches a Carry that works only for figures facing +Z.
        var heading = Angles.Yaw(90f);
        rest.Build(Vector3.Zero, heading, 1.6f, default, 0.33f);
        // Raising the hanging arm by 90 degrees points it forward, which turns "0.1 below the
        // hand" into "0.1 ahead of it".
        var raised = new Pose { [PoseChannel.RightShoulderPitch] = 90f };
        posed.Build(Vector3.Zero, heading, 1.6f, raised, 0.33f);
        var hand = rest[Bone.RightHand];
        // A point just below the resting hand ends just ahead of the raised one, along the arm.
        var (moved, _) = hand.Carry(posed[Bone.RightHand], hand.Position - new Vector3(0, 0.1f, 0), heading);
        var ahead = posed[Bone.RightHand].Position + Vector3.Transform(Vector3.UnitZ, heading) * 0.1f;
        Assert.True(Vector3.Distance(ahead, moved) < 1e-3f, $"{moved} vs {ahead}");
        // Carried from a bone to the same bone, a point must come back unchanged.
        var (still, _) = hand.Carry(hand, new Vector3(1f, 2f, 3f), Quaternion.Identity);
        Assert.Equal(new Vector3(1f, 2f, 3f), still);
    }

    [Fact]
    public void Shadows_find_the_highest_floor_below_and_ignore_what_is_overhead()
    {
        var ground = new GroundProbe();
        // Three boxes: a floor with its top at 0, a table-high block with its top at 0.75, and a
        // slab overhead from 3 to 3.2.
        ground.Add(new Aabb(new Vector3(-10, -0.1f, -10), new Vector3(10, 0, 10)));
        ground.Add(new Aabb(new Vector3(0, 0, 0), new Vector3(1, 0.75f, 1)));
        ground.Add(new Aabb(new Vector3(-10, 3f, -10), new Vector3(10, 3.2f, 10)));
        // The arguments are X, Z and the height to look down from. From 0.8 the block's top is
        // found; from 0.2, inside the block, that top is overhead and the floor at 0 counts.
        Assert.Equal(0.75f, ground.HeightBelow(0.5f, 0.5f, 0.8f));
        Assert.Equal(0f, ground.HeightBelow(0.5f, 0.5f, 0.2f));
        Assert.Equal(0f, ground.HeightBelow(5f, 5f, 1f));
        // Seen from above, the same slab that was ignored from below becomes the floor.
        Assert.Equal(3.2f, ground.HeightBelow(5f, 5f, 3.3f));
    }
}
