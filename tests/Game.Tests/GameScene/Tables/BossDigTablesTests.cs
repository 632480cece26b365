/*
 * Checks the timing, reach and effect of BossDigModule on stones. Each test places a stone, builds
 * the world, creates a boss creature and instantiates the module in a container of its own, then
 * steps the host in 0.05 s frames. Strikes are counted from the health the stone has lost or from
 * the moment it disappears.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Dig;

namespace Game.Tests.GameScene.Tables;

public sealed class BossDigTablesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DigWorld _world;

    public BossDigTablesTests()
    {
        Log.Collector.Clear();
        _world = new DigWorld();
    }

    public void Dispose() => _host.Dispose();

    // stone's distance from the boss, seconds (frames of 0.05 s), strikes taken
    [Theory]
    [InlineData(1f, 0.75f, 0)]
    [InlineData(1f, 0.85f, 1)]
    [InlineData(1f, 1.65f, 2)]
    [InlineData(1f, 3.45f, 4)]
    [InlineData(1.7f, 0.85f, 1)]   // 2.89 is inside the squared reach of 3
    [InlineData(1.75f, 4.05f, 0)]  // 3.06 is not
    public void The_boss_strikes_every_stone_within_a_squared_reach_of_three_every_eight_tenths(float distance, float seconds, int strikes)
    {
        var stone = _world.Stone(new Vector3(distance, 0f, 0f));
        _world.Build();
        var boss = CreatureFixture.Enemy(10f);
        // The boss's unit and receiver are bound in a child container, so they stay out of the
        // world's container while the module can still resolve the world's services through the
        // parent.
        var c = new DiContainer(_world.Container);
        c.BindInstance(boss.Unit);
        c.Bind<DamageReceiverBase>().FromInstance(boss.Receiver);
        c.Instantiate<BossDigModule>();
        // Rounding matters because a float division such as 0.85 / 0.05 can land just under 17,
        // and a plain cast would lose a frame.
        _host.Step((int)MathF.Round(seconds / 0.05f), 0.05f);
        // The stone starts at 1000 and loses one point a strike. In 3.45 s strikes fall at 0.8,
        // 1.6, 2.4 and 3.2, leaving 996.
        Assert.Equal(1000 - strikes, stone.Hp);
    }

    // stone health, strikes until it is gone (the boss only strikes, it never kills outright)
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_stone_under_the_boss_goes_after_its_health_in_strikes_and_counts_as_a_stone_death(int health, int strikes)
    {
        var stone = _world.Stone(new Vector3(1f, 0f, 0f), health: health);
        _world.Build();
        var deaths = new List<DigStoneUnitView>();
        _world.StonesController.OnStoneDeath.On(deaths.Add);
        var boss = CreatureFixture.Enemy(10f);
        var c = new DiContainer(_world.Container);
        c.BindInstance(boss.Unit);
        c.Bind<DamageReceiverBase>().FromInstance(boss.Receiver);
        c.Instantiate<BossDigModule>();
        // Stops 0.1 s short of the last strike, then goes four frames on. With health 3 that is
        // 2.3 s, after two strikes, and then 2.5 s, just past the third at 2.4.
        _host.Step((int)MathF.Round((0.8f * strikes - 0.1f) / 0.05f), 0.05f);
        Assert.True(stone.GameObject.ActiveSelf);
        _host.Step(4, 0.05f);
        Assert.False(stone.GameObject.ActiveSelf);
        Assert.Equal([stone], deaths);
    }

    [Fact]
    public void A_boss_built_inactive_as_its_pool_makes_it_digs_once_it_is_spawned()
    {
        var stone = _world.Stone(new Vector3(1f, 0f, 0f));
        _world.Build();
        var boss = CreatureFixture.Enemy(10f);
        boss.Unit.GameObject.SetActive(false);
        var c = new DiContainer(_world.Container);
        c.BindInstance(boss.Unit);
        c.Bind<DamageReceiverBase>().FromInstance(boss.Receiver);
        c.Instantiate<BossDigModule>();
        // Twenty frames make 1 s, long enough for a strike at 0.8 s if the inactive boss were
        // digging.
        _host.Step(20, 0.05f);
        Assert.Equal(1000, stone.Hp);

        boss.Unit.GameObject.SetActive(true);
        boss.Unit.Init(new GameCore.GameScene.Configs.EnemyConfig(), null);
        // Seventeen frames are 0.85 s, enough for one strike. The idle second must not be made up
        // for with extra ones.
        _host.Step(17, 0.05f);
        Assert.Equal(999, stone.Hp);
        Assert.DoesNotContain(Log.Collector.GetEntries(), e => e.IsError);
    }
}
