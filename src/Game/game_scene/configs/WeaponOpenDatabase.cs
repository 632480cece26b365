using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>Weapon opening plans; the level uses the first.</summary>
public class WeaponOpenDatabase : SettingsSO
{
    public List<WeaponOpenLevelData> _weaponOpenLevelData = new();

    public List<WeaponOpenLevelData> WeaponOpenLevelData => _weaponOpenLevelData;
}
