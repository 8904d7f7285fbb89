using SchoolDay.Platform.Audio;

namespace SchoolDay.Game.Combat;

/// <summary>What one weapon's kill sequence needs: its clip-name part, its four sounds and the waits that differ between weapons.</summary>
internal readonly record struct KillWeapon(
    string Name, SoundSource Low, SoundSource Med, SoundSource High, SoundSource Stealth, float MedWait, float StealthWait);
