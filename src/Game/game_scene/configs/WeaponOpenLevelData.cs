using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>The weapon a level starts with, and the weapon unlocked on reaching each in-level experience level.</summary>
public class WeaponOpenLevelData : SettingsSO
{
    public WeaponDataBase? _startWeapon;
    public Dictionary<int, WeaponDataBase> _weaponsByLevel = new();

    public WeaponDataBase? StartWeapon => _startWeapon;
    public Dictionary<int, WeaponDataBase> WeaponsByLevel => _weaponsByLevel;
}
