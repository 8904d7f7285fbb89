using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Animation;

/// <summary>The weapon a kill clip is drawn with.</summary>
public enum PoseWeapon { Bat, Knife, Katana }

/// <summary>Which figure of a paired kill a clip poses.</summary>
public enum KillSide { Attacker, Victim }

/// <summary>
/// How the host draws one side of a paired kill clip: the weapon, the blows that land (spread evenly over the
/// clip), the blow at which the victim goes down, and whether the victim is taken unawares from behind.
/// </summary>
[SceneRecord]
public sealed class KillPose
{
    public PoseWeapon Weapon { get; set; }

    public KillSide Side { get; set; }

    public int Blows { get; set; } = 1;

    /// <summary>The blow, counted from 0, at which the victim falls; later blows strike the body on the floor.</summary>
    public int FallingBlow { get; set; }

    public bool Stealth { get; set; }
}
