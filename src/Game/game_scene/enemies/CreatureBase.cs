using Engine.Injection;
using GameCore.GameScene.Combat.Damage;
using QueltSDK.Modules.IdleArcade.Components.Units;

namespace GameCore.GameScene.Enemies;

/// <summary>
/// A living unit of the level (the player's character, an enemy, the boss): the scene object that hosts its timed
/// routines and effects, its one damage receiver and its health bar, both bound in the creature's own context. Every
/// death of the receiver calls <see cref="Death"/>.
/// </summary>
public abstract class CreatureBase : UnitView
{
    [Inject] private DamageReceiverBase _dmgReceiver = null!;
    [Inject] private HpModuleBase _hpModule = null!;

    public DamageReceiverBase DmgReceiver => _dmgReceiver;

    public HpModuleBase HpModule => _hpModule;

    public override void Construct()
    {
        _dmgReceiver.OnDeath.On(Death);
        base.Construct();
    }

    public virtual void Death() { }
}
