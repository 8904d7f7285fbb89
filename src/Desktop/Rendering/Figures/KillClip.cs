namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>The weapons of the paired kill clips.</summary>
internal enum KillWeapon { Bat, Knife, Katana }

/// <summary>The variants of the paired kill clips; the sanity ones differ by how many blows land.</summary>
internal enum KillVariant { LowSanity, MedSanity, HighSanity, Stealth }

/// <summary>
/// One side of a paired kill clip, read from its name "f02_" + weapon + variant + side + "_00": side A is the
/// attacker, side B the victim.
/// </summary>
internal readonly record struct KillClip(KillWeapon Weapon, KillVariant Variant, bool Attacker)
{
    const string Prefix = "f02_";
    const string Suffix = "_00";

    /// <summary>Blows that land, evenly spread over the clip.</summary>
    public int Blows => Variant switch { KillVariant.LowSanity => 4, KillVariant.MedSanity => 2, _ => 1 };

    /// <summary>The blow (from 0) at which the victim goes down; the low-sanity kill goes on over the body.</summary>
    public int FallingBlow => Variant == KillVariant.LowSanity ? 1 : Blows - 1;

    public static bool TryParse(string name, out KillClip clip)
    {
        clip = default;
        var text = name.AsSpan();
        if (!text.StartsWith(Prefix) || !text.EndsWith(Suffix)) return false;
        text = text[Prefix.Length..^Suffix.Length];
        if (text.Length < 2 || text[^1] is not ('A' or 'B')) return false;
        bool attacker = text[^1] == 'A';
        text = text[..^1];
        if (!TryWeapon(ref text, out var weapon) || !TryVariant(text, out var variant)) return false;
        clip = new KillClip(weapon, variant, attacker);
        return true;
    }

    static bool TryWeapon(ref ReadOnlySpan<char> text, out KillWeapon weapon)
    {
        foreach (var (word, value) in (ReadOnlySpan<(string, KillWeapon)>)[("bat", KillWeapon.Bat), ("knife", KillWeapon.Knife), ("katana", KillWeapon.Katana)])
            if (text.StartsWith(word, StringComparison.Ordinal))
            {
                text = text[word.Length..];
                weapon = value;
                return true;
            }
        weapon = default;
        return false;
    }

    static readonly string[] VariantNames = ["LowSanity", "MedSanity", "HighSanity", "Stealth"];

    static bool TryVariant(ReadOnlySpan<char> text, out KillVariant variant)
    {
        for (int i = 0; i < VariantNames.Length; i++)
            if (text.SequenceEqual(VariantNames[i]))
            {
                variant = (KillVariant)i;
                return true;
            }
        variant = default;
        return false;
    }
}
