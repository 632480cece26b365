using Engine.Injection;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Weapons;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Rewards;

namespace GameCore.GameScene.Combat;

/// <summary>
/// The player's character as a creature: its weapons, its receiver and its own upgrades. A player upgrade's kind is
/// the <see cref="UpgradeTypePlayer"/> member named by its key, <c>Hp</c> when none is: <c>Hp</c> raises the maximum
/// health, <c>MiningSpd</c> the mining speed, <c>Speed</c> changes nothing. Its death has no effect here.
/// </summary>
public class Player : CreatureBase, IRewardPlayer
{
    public UpgradeDataPlayer _upgradeData = null!;

    [Inject] public PlayerWeaponController WeaponController { get; private set; } = null!;
    [Inject] public PlayerDamageReceiver Damagable { get; private set; } = null!;
    [Inject(Optional = true)] private IMiningSpeedUpgradable? _digMOdule = null;

    public UpgradeDataBase UpgradeData => _upgradeData;

    IRewardWeaponController IRewardPlayer.WeaponController => WeaponController;

    public void StartBattle() => WeaponController.StartWork();

    public void Upgrade(UpgradeDataBase.UpgradeData data)
    {
        var kind = Enum.TryParse<UpgradeTypePlayer>(data.UpgradeKey, false, out var parsed) && Enum.IsDefined(parsed) ? parsed : UpgradeTypePlayer.Hp;
        switch (kind)
        {
            case UpgradeTypePlayer.Hp: Damagable.IncreaseMaxHp(data.Value); break;
            case UpgradeTypePlayer.MiningSpd: _digMOdule?.IncreaseMiningSpeed(data.Value); break;
            case UpgradeTypePlayer.Speed: break;
            default: throw new ArgumentOutOfRangeException(nameof(data), data.UpgradeKey, null);
        }
    }
}
