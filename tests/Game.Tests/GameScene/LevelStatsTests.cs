using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Rewards;
using QueltCore.Game.DataConfigs;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSignals;
using TestSupport;

namespace Game.Tests.GameScene;

public sealed class LevelStatsTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessHost _host = new();
    private readonly Waves _waves = new();
    private readonly GlobalInventoryController _inventory;
    private readonly GameStatsCollectController _stats;

    /// <summary>
    /// The signal hub and waves are bound before the inventory and collector are instantiated, and
    /// the inventory is bound as an instance so that the collector shares the one the tests change.
    /// </summary>
    public LevelStatsTests()
    {
        Log.Collector.Clear();
        var c = new DiContainer();
        c.BindInstance(new SignalHub("Scene"));
        c.Bind<IEnemyWavesSignals>().FromInstance(_waves);
        _inventory = c.Instantiate<GlobalInventoryController>();
        c.BindInstance(_inventory);
        _stats = c.Instantiate<GameStatsCollectController>();
    }

    public void Dispose()
    {
        _inventory.Dispose();
        _host.Dispose();
        _folder.Dispose();
    }

    private sealed class Waves : IEnemyWavesSignals
    {
        public TheSignal<CreatureBase> OnEnemySpawn { get; } = new();

        public TheSignal<CreatureBase> OnEnemyDeath { get; } = new();
    }

    private sealed class Product : ProductDataConfig;

    // hits on an enemy of 30 hp, damage counted, killed
    [Theory]
    [InlineData(new[] { 10f, 10f, 10f }, 30f, 1)]
    [InlineData(new[] { 10f, 5f }, 15f, 0)]
    [InlineData(new[] { 25f, 25f, 10f }, 50f, 1)]
    public void Damage_counts_from_spawn_until_death_and_each_death_counts_one(float[] hits, float damage, int killed)
    {
        var enemy = CreatureFixture.Enemy(30f);
        enemy.Receiver.OnDeath.On(() => _waves.OnEnemyDeath.Dispatch(enemy.Unit));
        enemy.Receiver.DealDamage(7f, default, null, null); // before its spawn: not this level's count
        // Restores the 30 health that the earlier hit of 7 reduced, so the rows start from a full
        // enemy.
        enemy.Unit.Init(enemy.Unit.Config, null);
        _waves.OnEnemySpawn.Dispatch(enemy.Unit);
        foreach (var hit in hits)
            enemy.Receiver.DealDamage(hit, default, null, null);
        // The whole hit counts, even past zero: 25 + 25 on 30 health gives 50. The third hit lands
        // on a dead enemy and adds nothing.
        Assert.Equal((damage, killed), (_stats.Dmg, _stats.KilledAmount));
    }

    [Fact]
    public void A_pooled_enemy_spawned_again_counts_again_and_a_boss_counts_damage_only()
    {
        var enemy = CreatureFixture.Enemy(20f);
        enemy.Receiver.OnDeath.On(() => _waves.OnEnemyDeath.Dispatch(enemy.Unit));
        // Its death is not forwarded to the waves, so the boss adds 100 damage but no kill. With
        // two lives of 20 from the enemy, that makes 140 damage and 2 kills.
        var boss = CreatureFixture.Enemy(100f);
        _waves.OnEnemySpawn.Dispatch(enemy.Unit);
        _waves.OnEnemySpawn.Dispatch(boss.Unit);
        enemy.Receiver.DealDamage(20f, default, null, null);
        boss.Receiver.DealDamage(100f, default, null, null);

        enemy.Unit.Init(enemy.Unit.Config, null);
        _waves.OnEnemySpawn.Dispatch(enemy.Unit);
        enemy.Receiver.DealDamage(20f, default, null, null);

        Assert.Equal(140f, _stats.Dmg);
        Assert.Equal(2, _stats.KilledAmount);
    }

    [Fact]
    public void An_enemy_spawned_again_after_leaving_unreported_counts_its_damage_once()
    {
        var enemy = CreatureFixture.Enemy(30f);
        _waves.OnEnemySpawn.Dispatch(enemy.Unit);
        // It flew out: no death was reported before it came back from the pool.
        _waves.OnEnemySpawn.Dispatch(enemy.Unit);
        // If the second spawn had added another listener beside the first, this hit would count as
        // 10.
        enemy.Receiver.DealDamage(5f, default, null, null);
        Assert.Equal(5f, _stats.Dmg);
    }

    [Fact]
    public void Every_inventory_update_of_a_product_counts_one()
    {
        _inventory.AddElement("ore", 3);
        _inventory.AddElement("ore", 2);
        _inventory.AddElement("crystal", 10);
        // Taking out is an update as well, so ore reaches 3 from two additions and one removal.
        // The amounts moved do not matter.
        _inventory.GetOut(new Product { id = "ore" }, 1);
        Assert.Equal(new Dictionary<string, int> { ["ore"] = 3, ["crystal"] = 1 }, _stats.CollectedProducts);
    }
}
