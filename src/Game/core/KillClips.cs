namespace SchoolDay.Game.Core;

/// <summary>
/// The paired kill clips: "f02_" + weapon + variant + side + "_00", side "A" on the player and "B" on
/// the student, for example "f02_katanaLowSanityB_00".
/// </summary>
public static class KillClips
{
    public const string Bat = "bat";
    public const string Knife = "knife";
    public const string Katana = "katana";

    public const string Low = "LowSanity";
    public const string Med = "MedSanity";
    public const string High = "HighSanity";
    public const string Stealth = "Stealth";

    public const char PlayerSide = 'A';
    public const char StudentSide = 'B';

    public static readonly string[] Weapons = [Bat, Knife, Katana];
    public static readonly string[] Variants = [High, Med, Low, Stealth];

    public static string Name(string weapon, string variant, char side) => $"f02_{weapon}{variant}{side}_00";
}
