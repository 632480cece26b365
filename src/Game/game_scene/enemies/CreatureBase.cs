using Engine.Injection;
using GameCore.GameScene.Combat.Damage;
using QueltCore.Game.Core;

namespace GameCore.GameScene.Enemies;

/// <summary>
/// A living unit of the level (the player's character, an enemy, the boss): the scene object that hosts its timed
/// routines and effects, and its one damage receiver, bound in the creature's own context. Every death of the
/// receiver calls <see cref="Death"/>.
/// </summary>
public abstract class CreatureBase : InjCoreBehaviour
{
    [Inject] private DamageReceiverBase _dmgReceiver = null!;

    public DamageReceiverBase DmgReceiver => _dmgReceiver;

    public override void Construct()
    {
        _dmgReceiver.OnDeath.On(Death);
        base.Construct();
    }

    public virtual void Death() { }
}
