namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>
/// The numbers a figure's pose is made of. Angles are degrees in the figure's own frame: pitch forward is
/// positive for the body and the head (a nod) and for the limbs (a leg or arm swinging forward); knees and
/// elbows bend positive; roll moves a limb outward; twist turns an arm about its own length; yaw turns right.
/// Root offsets move the hips in world units of a 1.6 figure.
/// </summary>
internal enum PoseChannel
{
    RootX, RootY, RootZ,
    BodyPitch, BodyYaw, BodyRoll,
    SpinePitch, SpineYaw, SpineRoll,
    HeadPitch, HeadYaw, HeadRoll,
    LeftShoulderPitch, LeftShoulderRoll, LeftShoulderTwist, LeftElbow,
    RightShoulderPitch, RightShoulderRoll, RightShoulderTwist, RightElbow,
    LeftHipPitch, LeftHipRoll, LeftKnee,
    RightHipPitch, RightHipRoll, RightKnee,
    /// <summary>The foot pointed away from the shin's front (toes down when standing), on top of staying level.</summary>
    LeftAnkle, RightAnkle,
    /// <summary>Face: brows up in the middle and the mouth turned down, 0..1.</summary>
    Sad,
    /// <summary>Face: eyes wide, mouth open, 0..1.</summary>
    Fear,
    /// <summary>Face: a smiling mouth, 0..1.</summary>
    Smile,
    /// <summary>Face: eyes shut, 0..1.</summary>
    EyesClosed,
    Count,
}
