using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Rewards;

/// <summary>The character's weapons as the reward draw uses them.</summary>
public interface IRewardWeaponController
{
    /// <summary>Held weapons that may still be upgraded.</summary>
    IReadOnlyList<IRewardWeapon> GetWeaponsToUpgrade();

    /// <summary>Weapons unlocked so far that may be offered for opening.</summary>
    IReadOnlyList<WeaponDataBase> WeaponsToOpen { get; }

    bool HasWeapon(WeaponDataBase weaponData);

    void AddWeapon(WeaponDataBase weaponData);

    void UpgradeWeapon(WeaponUpgradeRewardData reward);
}
