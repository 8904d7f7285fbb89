/*
 * Packs a set of pose channels into 64 bits, bit i standing for the channel with enum value i,
 * which Pose.BlendToward tests as it loops. The named masks are runs of neighbouring channels, so
 * reordering PoseChannel changes what they hold.
 */
namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>The channels a gesture takes over, so a wave moves one arm and leaves the walk to the legs.</summary>
internal readonly record struct PoseMask(ulong Bits)
{
    public static PoseMask All { get; } = new(ulong.MaxValue);

    public static PoseMask LeftArm { get; } = Range(PoseChannel.LeftShoulderPitch, PoseChannel.LeftElbow);

    public static PoseMask RightArm { get; } = Range(PoseChannel.RightShoulderPitch, PoseChannel.RightElbow);

    /// <summary>
    /// Static initializers run in textual order, so this must stay below the two arms it joins.
    /// </summary>
    public static PoseMask Arms { get; } = LeftArm | RightArm;

    public static PoseMask Head { get; } = Range(PoseChannel.HeadPitch, PoseChannel.HeadRoll);

    public static PoseMask Spine { get; } = Range(PoseChannel.SpinePitch, PoseChannel.SpineRoll);

    public static PoseMask Face { get; } = Range(PoseChannel.Sad, PoseChannel.EyesClosed);

    public static PoseMask Mouth { get; } = Range(PoseChannel.Smile, PoseChannel.Smile);

    public static PoseMask Legs { get; } = Range(PoseChannel.LeftHipPitch, PoseChannel.RightAnkle);

    public static PoseMask Root { get; } = Range(PoseChannel.RootX, PoseChannel.BodyRoll);

    public bool Has(int channel) => (Bits & (1UL << channel)) != 0;

    public static PoseMask operator |(PoseMask a, PoseMask b) => new(a.Bits | b.Bits);

    /// <summary>
    /// Both ends are included: LeftArm, channels 12 to 15, gives 0xF000.
    /// </summary>
    static PoseMask Range(PoseChannel first, PoseChannel last)
    {
        ulong bits = 0;
        for (int i = (int)first; i <= (int)last; i++) bits |= 1UL << i;
        return new PoseMask(bits);
    }
}
