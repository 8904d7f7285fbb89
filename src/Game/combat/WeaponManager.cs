namespace SchoolDay.Game.Combat;

// placeholder until the combat branch merges
public sealed class WeaponManager : ScriptComponent
{
    public bool isEquip;
}
