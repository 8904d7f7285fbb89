/*
 * Checks how a clip name is read as a KillClip and which blow fells the victim. A valid name is
 * "f02_", the weapon in lower case, the variant, A for the attacker or B for the victim, then
 * "_00".
 */
using SchoolDay.Desktop.Rendering.Figures;

namespace SchoolDay.Desktop.Tests.Rendering;

public class KillClipTests
{
    /// <summary>
    /// Builds names from the enums themselves, so a new weapon or variant is tested without a new
    /// row. For example, "f02_batMedSanityA_00" must read as Bat, MedSanity, attacker.
    /// </summary>
    public static TheoryData<string, int, int, bool> AllClips()
    {
        var data = new TheoryData<string, int, int, bool>();
        foreach (var weapon in Enum.GetValues<KillWeapon>())
            foreach (var variant in Enum.GetValues<KillVariant>())
                foreach (var side in "AB")
                    data.Add($"f02_{weapon.ToString().ToLowerInvariant()}{variant}{side}_00", (int)weapon, (int)variant, side == 'A');
        return data;
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_kill_clip_name_reads_as_its_weapon_variant_and_side(string name, int weapon, int variant, bool attacker)
    {
        Assert.True(KillClip.TryParse(name, out var clip));
        Assert.Equal(new KillClip((KillWeapon)weapon, (KillVariant)variant, attacker), clip);
    }

    /// <summary>
    /// The first six rows each break a single part of a valid name, the last of them only the
    /// weapon's case.
    /// </summary>
    [Theory]
    [InlineData("f02_batMedSanityC_00")]
    [InlineData("f02_swordMedSanityA_00")]
    [InlineData("f02_batMediumSanityA_00")]
    [InlineData("f02_batMedSanityA_01")]
    [InlineData("f01_batMedSanityA_00")]
    [InlineData("f02_Bat" + "MedSanityA_00")]
    [InlineData("Walk")]
    [InlineData("")]
    public void Other_clip_names_are_not_kills(string name) => Assert.False(KillClip.TryParse(name, out _));

    [Theory]
    [InlineData("LowSanity", 4, 1)]
    [InlineData("MedSanity", 2, 1)]
    [InlineData("HighSanity", 1, 0)]
    [InlineData("Stealth", 1, 0)]
    public void The_victim_falls_at_the_last_blow_except_in_the_low_sanity_kill(string variant, int blows, int falling)
    {
        var clip = new KillClip(KillWeapon.Bat, Enum.Parse<KillVariant>(variant), Attacker: false);
        Assert.Equal(blows, clip.Blows);
        // FallingBlow counts from zero: in LowSanity the victim falls at the second of four blows,
        // and two more follow.
        Assert.Equal(falling, clip.FallingBlow);
    }
}
