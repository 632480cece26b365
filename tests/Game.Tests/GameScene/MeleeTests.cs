/*
 * Checks the character's melee module, which looks for nearby enemies in rounds and damages them.
 * The constructor assembles the module on a bare object, with one Hands object standing for
 * digging, swimming and tool switching. Tests place enemies with Enemies, step the host so that
 * rounds can run, and then read health, tool changes and haptic counts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using QueltCore.Game.API;
using QueltCoreModules.QueltCore.Module.Haptic;

namespace Game.Tests.GameScene;

public sealed class MeleeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Hands _hands = new();
    private readonly MeleeDamageModule _melee;

    /// <summary>
    /// Scan distance, damage and the three hand modules are set by hand, while the haptic service
    /// comes through injection. This is done before any host step, so no round sees a half-filled
    /// module.
    /// </summary>
    public MeleeTests()
    {
        Log.Collector.Clear();
        HapticPlugin.ResetRecord();
        var character = new GameObject("Player");
        _melee = character.AddComponent<MeleeDamageModule>();
        _melee._scanDistance = 2f;
        _melee._dmg = 4f;
        _melee._detectConfig = new EnemiesDetectConfig { _scanMask = new LayerMask(Physics.AllLayers) };
        _melee._digModule = _hands;
        _melee._swimmingModule = _hands;
        _melee._weaponChangeModule = _hands;
        var c = new DiContainer();
        c.Bind<IHapticService>().FromInstance(new HapticService());
        c.Inject(_melee);
    }

    public void Dispose() => _host.Dispose();

    private sealed class Hands : IDigState, ISwimState, IHandToolSwitch
    {
        public readonly List<WeaponType> Tools = new();

        public bool IsDigging { get; set; }

        public bool IsSwimming { get; set; }

        public void ChangeWeapon(WeaponType weaponType) => Tools.Add(weaponType);
    }

    private readonly List<EnemyDamageReceiver> _received = new();

    /// <summary>Enemies of 100 hp on a circle of <paramref name="distance"/> around the character.</summary>
    private void Enemies(int count, float distance)
    {
        for (int i = 0; i < count; i++)
        {
            var enemy = CreatureFixture.Enemy(100f);
            float angle = i * MathF.Tau / count;
            enemy.Unit.Transform.Position = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance;
            enemy.Unit.GameObject.AddComponent<SphereCollider>().Radius = 0.3f;
            _received.Add(enemy.Receiver);
        }
        _host.Step(2, 0.05f);
    }

    private int Hurt() => _received.Count(r => r.Hp < 100f);

    // enemies in reach, enemies hit in the first round
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    public void A_round_saws_at_most_five_living_enemies_in_reach(int enemies, int hit)
    {
        Enemies(enemies, 1f);
        _host.Step(2, 0.05f);
        Assert.Equal(hit, Hurt());
        // 100 - 4 = 96 means exactly one hit each. The tool change and the buzz happen once for
        // the round, not once per enemy.
        Assert.Equal(hit, _received.Count(r => r.Hp == 96f));
        Assert.Equal([WeaponType.Chainsaw], _hands.Tools);
        Assert.Equal(1, HapticPlugin.Count(HapticType.MediumImpact));
    }

    [Fact]
    public void Enemies_out_of_reach_are_not_hit()
    {
        // At distance 5 with a radius of 0.3, the nearest surface is 4.7 away, well past the scan
        // distance of 2.
        Enemies(3, 5f);
        _host.Step(6, 0.05f);
        Assert.Equal(0, Hurt());
        Assert.Empty(_hands.Tools);
    }

    // digging, swimming
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void While_digging_or_swimming_no_enemy_is_hit(bool digging, bool swimming)
    {
        _hands.IsDigging = digging;
        _hands.IsSwimming = swimming;
        Enemies(2, 1f);
        _host.Step(10, 0.05f);
        Assert.Equal(0, Hurt());
        Assert.Empty(_hands.Tools);

        // Clearing both flags lets the same enemies be hit, which shows that the earlier silence
        // came from the state and not from their placement.
        _hands.IsDigging = _hands.IsSwimming = false;
        _host.Step(3, 0.05f);
        Assert.Equal(2, Hurt());
    }

    [Fact]
    public void Rounds_keep_the_damage_period_apart()
    {
        _melee._damagePeriod = 0.35f;
        Enemies(1, 1f);
        _host.StepSeconds(1.05f, 0.05f);
        // Rounds every 0.1 s, hits at most every 0.35 s.
        Assert.InRange(_received[0].Hp, 100f - 4f * 3f, 100f - 4f * 2f);
    }
}
