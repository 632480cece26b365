using Engine.Injection;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Enemies;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Floor;

/// <summary>
/// The bindings every creature's context shares: its hit flash, the damage-effect applier, the creature itself,
/// its hit points module and its floating damage numbers, all taken from the creature's own hierarchy.
/// </summary>
public class CreatureInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.BindDefault<CreatureHitVisualisationModule>().FromComponentInHierarchy(true);
        Container.BindDefault<CharacterDamagePayloadApplier>();
        Container.Bind<CreatureBase>().FromComponentInHierarchy(true).AsSingle().NonLazy();
        Container.Bind<HpModuleBase>().FromComponentInHierarchy(true).AsSingle();
        // Numbers over a creature are always drawn as enemy damage; the module has no separate player look.
        Container.BindDefault<DamageDrawModule>().FromComponentInHierarchy(true);
    }
}
