/*
 * Checks the speed an enemy takes on after Init and its removal when it gets too far away. Each
 * test places an enemy made by CreatureFixture, calls Init with the player as target and moves
 * time on in frames of 0.05 s through the headless host. The player stands at the origin until a
 * test moves it, so the enemy's position alone sets the distance.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Navigation;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;

namespace Game.Tests.GameScene;

public sealed class EnemyUnitTests : IDisposable
{
    private const float BaseSpeed = 3f;

    private readonly HeadlessHost _host = new();
    private readonly Transform _player;

    public EnemyUnitTests()
    {
        // The collector is static and may hold entries from earlier tests, which would upset the
        // exception check in Dispose and the count of DESPAWN messages.
        Log.Collector.Clear();
        _player = new GameObject("Player").Transform;
    }

    public void Dispose()
    {
        _host.Dispose();
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    /// <summary>An enemy on the path graph with nothing to walk on, so it stands where it is put.</summary>
    private static EnemyUnit Enemy(Vector3 at)
    {
        var enemy = CreatureFixture.Enemy(10f, withEffects: false, setUp: o =>
        {
            o.AddComponent<PathAgent>().MaxSpeed = BaseSpeed;
            o.AddComponent<DestinationSetter>();
        }).Unit;
        enemy.Transform.Position = at;
        return enemy;
    }

    /// <summary>
    /// Accepts 5 % either way, so 2.85 to 3.15 for the base of 3.
    /// </summary>
    private static void AssertBase(EnemyUnit enemy) => Assert.InRange(enemy.AiPath!.MaxSpeed, BaseSpeed * 0.95f, BaseSpeed * 1.05f);

    // squared distance to the player, speed after 0.5 s, still fast after 1.2 s
    [Theory]
    [InlineData(400f, 10f, true)]
    [InlineData(160f, 10f, false)] // within 200 already: fast for the first second only
    [InlineData(100f, 0f, false)]  // never speeds up
    public void A_far_enemy_runs_fast_for_a_second_and_until_it_comes_near(float sqrDistance, float early, bool stillFast)
    {
        var enemy = Enemy(new Vector3(0f, 0f, MathF.Sqrt(sqrDistance)));
        enemy.Init(new EnemyConfig { _hp = 10f }, _player);
        Assert.True(enemy.AiPath!.CanMove && enemy.AiPath.CanSearch && enemy.AiPath.Enabled);
        _host.StepSeconds(0.5f, 0.05f);
        if (early > 0f) Assert.Equal(early, enemy.AiPath.MaxSpeed);
        else AssertBase(enemy);
        _host.StepSeconds(0.7f, 0.05f);
        if (stillFast) Assert.Equal(EnemyUnit.FarSpeed, enemy.AiPath.MaxSpeed);
        else AssertBase(enemy);

        // The squared distance becomes 0 and two frames must be enough to drop the speed. This
        // matters for the 400 row, the only one still fast at this point.
        _player.Position = enemy.Transform.Position;
        _host.Step(2, 0.05f);
        AssertBase(enemy);
    }

    [Fact]
    public void An_enemy_that_died_while_speeding_up_does_not_speed_up_on_its_next_spawn()
    {
        var enemy = Enemy(new Vector3(0f, 0f, 20f));
        enemy.Init(new EnemyConfig { _hp = 10f }, _player);
        _host.StepSeconds(0.3f, 0.05f);
        enemy.DmgReceiver.DealDamage(100f, default, null, null);
        Assert.False(enemy.GameObject.ActiveSelf);

        enemy.GameObject.SetActive(true);
        enemy.Init(new EnemyConfig { _hp = 10f }, _player);
        // No frame has run since Init, so this is the speed Init itself leaves after a death 0.3 s
        // into the fast first second.
        AssertBase(enemy);
        Assert.True(enemy.DmgReceiver.IsAlive);
    }

    [Fact]
    public void An_enemy_off_the_planet_is_despawned_within_a_check_period_unreported()
    {
        var enemy = Enemy(new Vector3(0f, 10f, 0f));
        var flown = new List<EnemyUnit>();
        enemy.OnFlewOut.On(flown.Add);
        enemy.Init(new EnemyConfig { _hp = 10f }, _player);
        _host.StepSeconds(2f, 0.05f);
        Assert.True(enemy.GameObject.ActiveSelf);

        enemy.Transform.Position = new Vector3(0f, 31.7f, 0f); // squared distance just above 1000
        _host.StepSeconds(0.9f, 0.05f);
        Assert.False(enemy.GameObject.ActiveSelf);
        // Leaving is reported once through OnFlewOut while the enemy still counts as alive, so it
        // is not a death.
        Assert.Equal([enemy], flown);
        Assert.True(enemy.DmgReceiver.IsAlive);
        Assert.Single(Log.Collector.GetEntries(), e => e.Message == "DESPAWN");
    }
}
