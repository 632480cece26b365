using Engine.Injection;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Progression;
using QueltCore.Game.API;

namespace GameCore.GameScene.Combat.Damage;

/// <summary>
/// The player's health: 160 plus the saved "PlayerHp" upgrade (value × level), raised in the level by
/// <see cref="IncreaseMaxHp"/>. Every hit call shakes the camera and plays a heavy impact, also after death.
/// A "PlayerHp" record that the menu never registered is read from the stored preferences.
/// </summary>
public class PlayerDamageReceiver : DamageReceiverBase
{
    public const float BaseHp = 160f;

    [Inject] private ICameraShakeController _cameraShakeController = null!;
    [Inject] private IHapticService _haptic = null!;
    [Inject] private SavesController _savesController = null!;

    public override void Construct()
    {
        string key = nameof(UpgradeType.PlayerHp);
        var record = _savesController.GetUpgrade(key) ?? _savesController.InitUpgradeSave(key);
        _hp = _hpMax = record.value * record.lvl + BaseHp;
        _isAlive = true;
    }

    /// <summary>Adds <paramref name="value"/> to both the health and its maximum.</summary>
    public void IncreaseMaxHp(float value)
    {
        _hp += value;
        _hpMax += value;
    }

    public override void DealDamage(float damage, DamageEffectPayload dmgPayload, ProjectileBase? proj, CreatureBase? owner)
    {
        base.DealDamage(damage, dmgPayload, proj, owner);
        _cameraShakeController.Shake(CamShakeType.TakeDamage);
        _haptic.HeavyImpact();
    }
}
