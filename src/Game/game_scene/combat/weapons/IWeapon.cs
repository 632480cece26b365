using GameCore.GameScene.Enemies;

namespace GameCore.GameScene.Combat.Weapons;

/// <summary>What the weapon controller drives on every weapon: its work switch and its target.</summary>
public interface IWeapon
{
    void ToggleWork(bool isEnable);

    void ProvideTarget(CreatureBase target);

    void RemoveTarget();
}
