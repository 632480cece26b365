using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Weapons;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Drops;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Rewards;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCoreModules.QueltCore.Module.Haptic;

namespace Game.Tests.GameScene;

public sealed class PlayerWeaponsTests : IDisposable
{
    private const int WallLayer = 10;

    private readonly ProgressionWorld _world = new();
    private readonly CombatFixture _combat;
    private readonly Swim _swim = new();
    /// <summary>
    /// Field initialisers run in the order they are written, so the world and its host already
    /// exist when Gun creates its template.
    /// </summary>
    private readonly WeaponDataBurst _start = Gun("Start");
    private readonly WeaponOpenLevelData _open = new();
    private readonly Player _player;
    private readonly PlayerWeaponController _weapons;
    private readonly ExperienceController _experience;

    public PlayerWeaponsTests()
    {
        _combat = new CombatFixture();
        // The database bound below holds this same object, so a test can still add weapons by
        // level before it starts work.
        _open._startWeapon = _start;
        var c = _combat.Container;
        c.BindInstance(_world.Saves);
        c.BindInstance(new QueltSignals.SignalHub("Scene"));
        c.Bind<VfxStack>().AsSingle();
        c.BindInterfacesAndSelfTo<CharacterDamagePayloadApplier>().AsSingle();
        c.Bind<ICameraShakeController>().FromInstance(new CreatureFixture.RecordingShake());
        c.Bind<IHapticService>().FromInstance(new HapticService());
        c.Bind<ISwimState>().FromInstance(_swim);
        c.Bind<IProductSpawner>().FromInstance(new RewardFixture.Spawner());
        // Each level costs a single point, so one pickup worth 1 is enough to raise the level.
        c.BindInstance(new ExperienceData { _requiredExperienceByLevel = [1, 1, 1, 1, 1] });
        c.BindInterfacesAndSelfTo<ExperienceController>().AsSingle();
        // Enemies are looked for on layer 0 and walls on their own layer, so a wall is never taken
        // for a target.
        c.BindInstance(new EnemiesDetectConfig
        {
            _scanPeriod = 0.2f, _scanDistance = 10f, _scanMask = new LayerMask(1), _obstacleMask = new LayerMask(1 << WallLayer),
        });
        c.BindInstance(new WeaponOpenDatabase { _weaponOpenLevelData = [_open] });
        _player = new GameObject("Player").AddComponent<Player>();
        _player._upgradeData = new UpgradeDataPlayer();
        c.Bind(typeof(Player), typeof(CreatureBase)).FromInstance(_player);
        c.BindInterfacesAndSelfTo<PlayerDamageReceiver>().AsSingle();
        // Resolves to the receiver already bound above, so code asking for the base type shares
        // its health with code asking for the concrete one.
        c.Bind<DamageReceiverBase>().To<PlayerDamageReceiver>().FromResolve();
        c.BindInterfacesAndSelfTo<PlayerWeaponController>().AsSingle();
        CreatureFixture.BindUnitParts(c, _player);
        // Injection comes after the last binding, because the player and the controllers draw on
        // those above.
        c.Inject(_player);
        _weapons = c.Resolve<PlayerWeaponController>();
        _experience = c.Resolve<ExperienceController>();
    }

    /// <summary>
    /// The world is disposed first, so exceptions logged during its teardown count as well. Without
    /// this check an exception caught and logged while stepping would go unnoticed.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    /// <summary>
    /// Lets a test switch swimming on and off without any liquid.
    /// </summary>
    private sealed class Swim : ISwimState
    {
        public bool IsSwimming { get; set; }
    }

    private static WeaponDataBurst Gun(string name)
    {
        var template = GameObject.CreateTemplate(name);
        template.AddComponent<WeaponBurst>();
        return new WeaponDataBurst { _prefab = template, _name = name, _ammoAmount = 3, _firePeriod = 10f, _reloadTime = 1f, _fireRange = 0f };
    }

    private static EnemyUnit EnemyAt(Vector3 at) => CombatFixture.Enemy(at).Unit;

    /// <summary>
    /// Reads the first weapon, so StartWork must have run; before that the list has no index 0.
    /// </summary>
    private CreatureBase? Target => _weapons.Weapons[0].CurrentTarget;

    [Fact]
    public void Starting_adds_the_start_weapon_on_the_player_and_targets_the_nearest_living_enemy_each_scan()
    {
        var added = new List<WeaponBase>();
        // Subscribed before StartWork, since the start weapon is announced during that call.
        _weapons.OnAddWeapon.On(added.Add);
        _weapons.StartWork();
        var weapon = Assert.Single(added);
        Assert.Same(_player.Transform, weapon.Transform.Parent);
        Assert.Same(_start, weapon.DataBase);

        var far = EnemyAt(new Vector3(0f, 0f, 6f));
        var near = EnemyAt(new Vector3(3f, 0f, 0f));
        EnemyAt(new Vector3(0f, 0f, 12f)); // out of the scan distance
        _world.Host.StepSeconds(0.1f, 0.02f);
        Assert.Null(Target); // the first scan comes one period after the start
        _world.Host.StepSeconds(0.15f, 0.02f);
        Assert.Same(near, Target);

        // Far more than the enemy's health, so it is dead by the next scan and the farther one at
        // 6 takes its place.
        near.DmgReceiver.DealDamage(1000f, default, null, null);
        _world.Host.StepSeconds(0.2f, 0.02f);
        Assert.Same(far, Target);
        far.DmgReceiver.DealDamage(1000f, default, null, null);
        _world.Host.StepSeconds(0.2f, 0.02f);
        // The enemy at 12 is still alive, so an empty target shows that the limit of 10 holds even
        // with nobody nearer.
        Assert.Null(Target);
    }

    /// <summary>
    /// The wall stands at 5, past the enemy at 2 but inside the scan distance of 10, and still
    /// rules that enemy out. The one at 4 on the open side is chosen although it is farther away.
    /// </summary>
    [Fact]
    public void An_enemy_with_a_wall_behind_it_inside_the_scan_distance_is_not_targeted()
    {
        _weapons.StartWork();
        var hidden = EnemyAt(new Vector3(2f, 0f, 0f));
        var wall = new GameObject("Wall") { Layer = WallLayer };
        wall.Transform.Position = new Vector3(5f, 0f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 4f, 4f);
        var seen = EnemyAt(new Vector3(0f, 0f, -4f));
        _world.Host.StepSeconds(0.3f, 0.02f);
        Assert.NotSame(hidden, Target);
        Assert.Same(seen, Target);
    }

    [Fact]
    public void While_swimming_every_weapon_loses_its_target()
    {
        _weapons.StartWork();
        var enemy = EnemyAt(new Vector3(2f, 0f, 0f));
        _world.Host.StepSeconds(0.3f, 0.02f);
        Assert.Same(enemy, Target);
        _swim.IsSwimming = true;
        // One scan period is enough for the weapon to lose its target, and one more after swimming
        // ends to find the same enemy again.
        _world.Host.StepSeconds(0.2f, 0.02f);
        Assert.Null(Target);
        _swim.IsSwimming = false;
        _world.Host.StepSeconds(0.2f, 0.02f);
        Assert.Same(enemy, Target);
    }

    [Fact]
    public void Upgrades_are_offered_up_to_level_five_and_unlocked_weapons_are_listed_even_when_owned()
    {
        _open._weaponsByLevel[2] = _start;
        _weapons.StartWork();
        var weapon = _weapons.Weapons[0];
        var reward = new WeaponUpgradeRewardData { WeaponData = _start, UpgradeData = new UpgradeDataBase.UpgradeData { UpgradeKey = "Damage", Value = 1f } };
        // Three upgrades take the weapon from level 1 to 4, where it is still offered. The fourth
        // takes it to 5 and off the list.
        for (int i = 0; i < 3; i++) _weapons.UpgradeWeapon(reward);
        Assert.Equal(4, weapon.CurLvl);
        Assert.Single(_weapons.GetWeaponsToUpgrade());
        _weapons.UpgradeWeapon(reward);
        Assert.Empty(_weapons.GetWeaponsToUpgrade());

        // One point reaches level 2, whose entry names the start weapon, so it is listed although
        // the player has it. Adding it empties the list and gives a second copy, hence two
        // weapons.
        _experience.AddExp(RewardFixture.Pickup(1));
        Assert.Equal([_start], _weapons.WeaponsToOpen);
        _weapons.AddWeapon(_start);
        Assert.Empty(_weapons.WeaponsToOpen);
        Assert.Equal(2, _weapons.Weapons.Count);
        Assert.True(_weapons.HasWeapon(_start));
    }

    // key, maximum health added
    [Theory]
    [InlineData("Hp", 20f)]
    [InlineData("Speed", 0f)]
    [InlineData("Nothing", 20f)] // an unknown key is Hp
    public void Player_upgrades_follow_their_key(string key, float added)
    {
        // Read before the upgrade, so the test checks the gain and not a fixed starting health.
        float before = _player.Damagable.HpMax;
        _player.Upgrade(new UpgradeDataBase.UpgradeData { UpgradeKey = key, Value = 20f });
        Assert.Equal(before + added, _player.Damagable.HpMax);
    }

    [Fact]
    public void An_enemy_within_one_unit_hurts_the_player_once_every_period_while_it_lives()
    {
        var enemy = CreatureFixture.Enemy(10f, withEffects: false);
        enemy.Unit.Init(new EnemyConfig { _hp = 10f, _damage = 3f }, null);
        enemy.Unit.Transform.Position = new Vector3(0.9f, 0f, 0f);
        // A container of its own, because the shared one gives the player's receiver for
        // DamageReceiverBase and the enemy's controller needs the enemy's.
        var c = new DiContainer();
        c.BindInstance(enemy.Unit);
        c.BindInstance(_player);
        c.Bind<DamageReceiverBase>().FromInstance(enemy.Receiver);
        c.Instantiate<EnemyController>();
        float full = _player.Damagable.Hp;

        _world.Host.StepSeconds(0.75f, 0.05f);
        Assert.Equal(full, _player.Damagable.Hp);
        // No hit has landed by 0.75 seconds and exactly two by 2.35, each taking 3, so the player
        // has lost 6.
        _world.Host.StepSeconds(1.6f, 0.05f);
        Assert.Equal(full - 2 * 3f, _player.Damagable.Hp);

        // Just outside the reach of one unit, where 0.9 was inside, so this wait must cost
        // nothing.
        enemy.Unit.Transform.Position = new Vector3(1.1f, 0f, 0f);
        _world.Host.StepSeconds(1.6f, 0.05f);
        Assert.Equal(full - 2 * 3f, _player.Damagable.Hp);
        // Back on top of the player, so only the enemy's death can explain why no more damage
        // comes.
        enemy.Unit.Transform.Position = Vector3.Zero;
        enemy.Receiver.DealDamage(100f, default, null, null);
        _world.Host.StepSeconds(1.6f, 0.05f);
        Assert.Equal(full - 2 * 3f, _player.Damagable.Hp);
    }
}
