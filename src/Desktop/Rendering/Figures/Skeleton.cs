using System.Runtime.CompilerServices;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>
/// The bones of one figure placed from a pose. Measures are those of a 1.6 figure and scale with its height:
/// legs half the height, a slightly large head, narrow shoulders.
/// </summary>
internal struct Skeleton
{
    /// <summary>
    /// A straight leg ends 0.8 - 0.02 - 0.36 - 0.35 = 0.07 above the figure's position; changing
    /// one of these lengths, or the 0.02 in Leg, moves the feet off that height.
    /// </summary>
    public const float HipHeight = 0.8f;
    public const float ThighLength = 0.36f;
    public const float ShinLength = 0.35f;
    public const float UpperArmLength = 0.26f;
    public const float ForearmLength = 0.23f;
    public const float HeadRadius = 0.125f;

    Frames frames;

    public float Scale { get; private set; }

    public readonly BoneFrame this[Bone bone] => frames[(int)bone];

    public void Build(Vector3 position, Quaternion rotation, float height, in Pose pose, float shoulderWidth)
    {
        // A height of 1.2 gives 0.75, which puts the resting hips at 0.6. Offsets are multiplied
        // by it, angles are not.
        float s = Scale = height / 1.6f;
        var root = new BoneFrame(position, rotation);
        // The Body channels turn the pelvis and with it the whole figure, while the Spine channels
        // below turn only chest, head and arms.
        var pelvis = root.Child(new Vector3(pose[PoseChannel.RootX], HipHeight + pose[PoseChannel.RootY], pose[PoseChannel.RootZ]) * s,
            Euler(pose[PoseChannel.BodyPitch], pose[PoseChannel.BodyYaw], pose[PoseChannel.BodyRoll]));
        var chest = pelvis.Child(new Vector3(0, 0.08f, 0) * s, Euler(pose[PoseChannel.SpinePitch], pose[PoseChannel.SpineYaw], pose[PoseChannel.SpineRoll]));
        frames[(int)Bone.Pelvis] = pelvis;
        frames[(int)Bone.Chest] = chest;
        frames[(int)Bone.Head] = chest.Child(new Vector3(0, 0.47f, 0.005f) * s,
            Euler(pose[PoseChannel.HeadPitch], pose[PoseChannel.HeadYaw], pose[PoseChannel.HeadRoll]));
        Arm(chest, s, shoulderWidth, pose, right: false);
        Arm(chest, s, shoulderWidth, pose, right: true);
        Leg(pelvis, s, pose, right: false);
        Leg(pelvis, s, pose, right: true);
    }

    void Arm(in BoneFrame chest, float s, float shoulderWidth, in Pose pose, bool right)
    {
        float side = right ? 1f : -1f;
        var (pitch, roll, twist, elbow) = right
            ? (PoseChannel.RightShoulderPitch, PoseChannel.RightShoulderRoll, PoseChannel.RightShoulderTwist, PoseChannel.RightElbow)
            : (PoseChannel.LeftShoulderPitch, PoseChannel.LeftShoulderRoll, PoseChannel.LeftShoulderTwist, PoseChannel.LeftElbow);
        // Twist first (about the arm), then the forward swing, then the outward lift.
        var turn = Quaternion.Concatenate(Quaternion.Concatenate(
            Axis(Vector3.UnitY, pose[twist] * side), Axis(Vector3.UnitX, -pose[pitch])), Axis(Vector3.UnitZ, pose[roll] * side));
        // The shoulder width is scaled here too, so callers give it in the measures of a 1.6
        // figure.
        var upper = chest.Child(new Vector3(shoulderWidth * 0.5f * side, 0.39f, 0) * s, turn);
        var fore = upper.Child(new Vector3(0, -UpperArmLength, 0) * s, Axis(Vector3.UnitX, -pose[elbow]));
        var hand = fore.Child(new Vector3(0, -ForearmLength, 0) * s, Quaternion.Identity);
        // Bone has to list the forearm and the hand right after the upper arm on each side, since
        // their slots are found by adding 1 and 2.
        int first = right ? (int)Bone.RightUpperArm : (int)Bone.LeftUpperArm;
        frames[first] = upper;
        frames[first + 1] = fore;
        frames[first + 2] = hand;
    }

    void Leg(in BoneFrame pelvis, float s, in Pose pose, bool right)
    {
        float side = right ? 1f : -1f;
        var (pitch, roll, knee, ankle) = right
            ? (PoseChannel.RightHipPitch, PoseChannel.RightHipRoll, PoseChannel.RightKnee, PoseChannel.RightAnkle)
            : (PoseChannel.LeftHipPitch, PoseChannel.LeftHipRoll, PoseChannel.LeftKnee, PoseChannel.LeftAnkle);
        var turn = Quaternion.Concatenate(Axis(Vector3.UnitX, -pose[pitch]), Axis(Vector3.UnitZ, pose[roll] * side));
        var thigh = pelvis.Child(new Vector3(0.085f * side, -0.02f, 0) * s, turn);
        var shin = thigh.Child(new Vector3(0, -ThighLength, 0) * s, Axis(Vector3.UnitX, pose[knee]));
        // The foot stays level with the shin's lower end whatever the knee does, as feet do on the ground; the
        // ankle points it from there (a body lying on its back lets its feet fall forward instead of upright).
        var foot = shin.Child(new Vector3(0, -ShinLength, 0) * s, Axis(Vector3.UnitX, pose[pitch] - pose[knee] + pose[ankle]));
        int first = right ? (int)Bone.RightThigh : (int)Bone.LeftThigh;
        frames[first] = thigh;
        frames[first + 1] = shin;
        frames[first + 2] = foot;
    }

    /// <summary>
    /// Concatenate applies its first argument first, so nested calls run from the inside out: Euler
    /// turns by pitch, then roll, then yaw.
    /// </summary>
    static Quaternion Axis(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * Angles.DegToRad);

    /// <summary>Pitch about X, then yaw about Y, then roll about Z, each in degrees, forward pitch positive.</summary>
    static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.Concatenate(Quaternion.Concatenate(Axis(Vector3.UnitX, pitch), Axis(Vector3.UnitZ, -roll)), Axis(Vector3.UnitY, yaw));

    [InlineArray((int)Bone.Count)]
    struct Frames
    {
        BoneFrame first;
    }
}
