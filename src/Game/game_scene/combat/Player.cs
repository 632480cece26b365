using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Weapons;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Rewards;
using GameCore.GameScene.Spine;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;

namespace GameCore.GameScene.Combat;

/// <summary>
/// The player's character as a creature: its weapons, its receiver and its own upgrades. A player upgrade's kind is
/// the <see cref="UpgradeTypePlayer"/> member named by its key, <c>Hp</c> when none is: <c>Hp</c> raises the maximum
/// health, <c>MiningSpd</c> the mining speed, <c>Speed</c> changes nothing. Its death has no effect here.
/// </summary>
public class Player : CreatureBase, IRewardPlayer
{
    public UpgradeDataPlayer _upgradeData = null!;
    public Transform _footLeft = null!;
    public Transform _footRight = null!;
    public MainCharacterSimpleWalkerController _walkerController = null!;

    [Inject] public PlayerWeaponController WeaponController { get; private set; } = null!;
    [Inject] public PlayerDamageReceiver Damagable { get; private set; } = null!;
    [Inject(Optional = true)] public CharacterAnimsApplier? CharacterAnimsApplier { get; private set; }
    [Inject(Optional = true)] private CharacterDigModule? _digMOdule = null;

    public UpgradeDataBase UpgradeData => _upgradeData;

    public Transform FootLeft => _footLeft;

    public Transform FootRight => _footRight;

    public MainCharacterSimpleWalkerController WalkerController => _walkerController;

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
