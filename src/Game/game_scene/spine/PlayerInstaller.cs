using Engine.Injection;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Weapons;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Drops;
using GameCore.GameScene.Floor;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Spine;

/// <summary>
/// The level player's own context, beside the idle-arcade main character installer on the character's root: the
/// player unit, its damage receiver (also as the base receiver), its weapons, the modules found on the character
/// (digging, swimming, trampolines, collecting, the gloves boost, animation events and poses), its footprints and
/// the shared creature bindings. Every module listed must be somewhere in the character's hierarchy.
/// </summary>
public class PlayerInstaller : CreatureInstaller
{
    /// <summary>Modules bound from the character's hierarchy, each under its own type and the interfaces others ask for.</summary>
    private static readonly Type[][] Modules =
    [
        [typeof(CharacterDigModule), typeof(IDigState)],
        [typeof(CharacterSwimmingModule), typeof(ISwimState)],
        [typeof(CharacterTrampolineModule)],
        [typeof(PickableObjectsCollectModule)],
        [typeof(GlovesBoostModule)],
        [typeof(CreatureAnimationCatcher)],
        [typeof(CharacterAnimsApplier)],
    ];

    public override void InstallBindings()
    {
        Container.BindDefault<Player>().FromComponentInHierarchy(true);
        Container.BindDefault<PlayerDamageReceiver>();
        Container.Bind<DamageReceiverBase>().To<PlayerDamageReceiver>().FromResolve().AsSingle();
        Container.BindDefault<PlayerWeaponController>();
        foreach (var module in Modules)
            Container.Bind(module).To(module[0]).FromComponentInHierarchy(true).AsSingle().NonLazy();
        Container.BindDefault<CharacterFootstepsPlacer>();
        base.InstallBindings();
    }
}
