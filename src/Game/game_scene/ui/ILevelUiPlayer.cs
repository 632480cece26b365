using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Weapons;
using QueltSignals;

namespace GameCore.GameScene.UI;

/// <summary>What the level's screens read of the player: its health and death, and its weapons as they are added.</summary>
public interface ILevelUiPlayer
{
    DamageReceiverBase Receiver { get; }

    IReadOnlyList<WeaponBase> Weapons { get; }

    TheSignal<WeaponBase> OnAddWeapon { get; }
}
