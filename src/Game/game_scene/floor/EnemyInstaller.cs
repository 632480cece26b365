using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Enemies;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Floor;

/// <summary>
/// The context of one pooled enemy, on its template's root: the unit from its hierarchy, its damage receiver (also
/// as the base receiver, the same instance), its controller, then the shared creature bindings.
/// </summary>
public class EnemyInstaller : CreatureInstaller
{
    public override void InstallBindings()
    {
        Container.BindDefault<EnemyUnit>().FromComponentInHierarchy(true);
        Container.BindDefault<EnemyDamageReceiver>();
        Container.Bind<DamageReceiverBase>().To<EnemyDamageReceiver>().FromResolve().AsSingle();
        Container.BindDefault<EnemyController>();
        base.InstallBindings();
    }
}
