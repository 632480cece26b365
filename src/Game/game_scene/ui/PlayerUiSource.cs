using Engine.Injection;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Weapons;
using QueltSignals;

namespace GameCore.GameScene.UI;

/// <summary>The level's <see cref="Player"/> as the screens see it; resolved with the player, so bind the player first.</summary>
public class PlayerUiSource : ILevelUiPlayer
{
    [Inject] private Player _player = null!;

    public DamageReceiverBase Receiver => _player.Damagable;

    public IReadOnlyList<WeaponBase> Weapons => _player.WeaponController.Weapons;

    public TheSignal<WeaponBase> OnAddWeapon => _player.WeaponController.OnAddWeapon;
}
