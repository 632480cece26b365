using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Tools.InjectionAddons;
using QueltSignals;

namespace Game.Tests.GameScene;

/// <summary>
/// Creatures bound as a creature's own context binds them: the unit, its receiver under both its own type and the
/// base, and the payload applier; effect pools "BloodSplat" and "FireSmallRed" (unless left out) feed the effect stack.
/// </summary>
internal static class CreatureFixture
{
    /// <summary>A built creature with its receiver and payload applier.</summary>
    public sealed record Built<TUnit, TReceiver>(TUnit Unit, TReceiver Receiver, CharacterDamagePayloadApplier Applier);

    /// <param name="setUp">Adds components the enemy finds on its object when injected (its path agent).</param>
    /// <param name="template">An enemy template to copy, as the floor's pools do; none makes a new object.</param>
    public static Built<EnemyUnit, EnemyDamageReceiver> Enemy(float hp, bool withEffects = true, Action<GameObject>? setUp = null, GameObject? template = null)
    {
        var c = Context(withEffects);
        var enemy = template is null ? new GameObject("Spider").AddComponent<EnemyUnit>() : EngineObject.Instantiate(template).GetComponent<EnemyUnit>()!;
        setUp?.Invoke(enemy.GameObject);
        c.Bind(typeof(EnemyUnit), typeof(CreatureBase)).FromInstance(enemy);
        c.BindInterfacesAndSelfTo<EnemyDamageReceiver>().AsSingle();
        c.Bind<DamageReceiverBase>().To<EnemyDamageReceiver>().FromResolve();
        var applier = Finish(c, enemy);
        enemy.Init(new EnemyConfig { _type = EnemyType.Spider, _hp = hp }, null);
        return new(enemy, c.Resolve<EnemyDamageReceiver>(), applier);
    }

    public static Built<TestPlayer, PlayerDamageReceiver> Player(GameCore.GameScene.Progression.SavesController saves, RecordingShake shake, IHapticService haptic)
    {
        var c = Context(true);
        var player = new GameObject("Player").AddComponent<TestPlayer>();
        c.Bind<CreatureBase>().FromInstance(player);
        c.BindInstance(saves);
        c.Bind<ICameraShakeController>().FromInstance(shake);
        c.Bind<IHapticService>().FromInstance(haptic);
        c.BindInterfacesAndSelfTo<PlayerDamageReceiver>().AsSingle();
        c.Bind<DamageReceiverBase>().To<PlayerDamageReceiver>().FromResolve();
        var applier = Finish(c, player);
        return new(player, c.Resolve<PlayerDamageReceiver>(), applier);
    }

    public static TestProjectile Projectile(System.Numerics.Vector3 at)
    {
        var projectile = new GameObject("Bullet").AddComponent<TestProjectile>();
        projectile.Transform.Position = at;
        return projectile;
    }

    private static DiContainer Context(bool withEffects)
    {
        var c = new DiContainer();
        if (withEffects)
            foreach (var name in new[] { DamageReceiverBase.BloodSplatVfx, CharacterDamagePayloadApplier.FireVfx })
                c.BindMemoryPool<ParticleSystemMemoryPoolItem, ParticleSystemMemoryPoolItem.Pool>()
                    .FromComponentInNewPrefab(EffectTemplate(name)).WithArguments(name);
        c.Bind<VfxStack>().AsSingle();
        c.BindInterfacesAndSelfTo<CharacterDamagePayloadApplier>().AsSingle();
        return c;
    }

    private static CharacterDamagePayloadApplier Finish(DiContainer c, CreatureBase creature)
    {
        BindUnitParts(c, creature);
        c.Inject(creature);
        var applier = c.Resolve<CharacterDamagePayloadApplier>();
        applier.Initialize();
        return applier;
    }

    /// <summary>
    /// What a creature's own context and its scene give every creature besides its receiver: the scene hub (unless
    /// one is bound already) and a health bar on the creature's object (unless the context binds one).
    /// </summary>
    internal static void BindUnitParts(DiContainer c, CreatureBase creature)
    {
        if (!c.HasBinding<SignalHub>()) c.BindInstance(new SignalHub("Scene"));
        if (!c.HasLocalBinding(typeof(HpModuleBase)))
            c.Bind<HpModuleBase>().FromInstance(creature.GameObject.AddComponent<HpModuleEnemy>());
    }

    /// <summary>A bare enemy template, switched off as the shipped ones are.</summary>
    internal static GameObject EnemyTemplate()
    {
        var template = GameObject.CreateTemplate("Spider", active: false);
        template.AddComponent<EnemyUnit>();
        return template;
    }

    internal static GameObject EffectTemplate(string name)
    {
        var template = GameObject.CreateTemplate(name);
        var ps = template.AddComponent<ParticleSystem>();
        ps.Main.Loop = true;
        ps.Main.StopAction = ParticleSystemStopAction.Callback;
        template.AddComponent<ParticleSystemMemoryPoolItem>();
        return template;
    }

    internal sealed class TestPlayer : CreatureBase;

    internal sealed class TestProjectile : ProjectileBase;

    internal sealed class RecordingShake : ICameraShakeController
    {
        public readonly List<CamShakeType> Shakes = new();

        public void Shake(CamShakeType type) => Shakes.Add(type);
    }
}
