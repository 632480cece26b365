/*
 * Checks how creatures lose and regain health, die, and suffer timed damage payloads, for enemies
 * and for the player. Each test builds a creature through CreatureFixture, drives its Receiver
 * directly, and compares health with the events recorded by handlers attached beforehand. Payloads
 * advance only as simulated time does, so those tests step a headless host after the hit and then
 * read the ticks, the applier's flag and the fire objects left on the unit. The log collector and
 * the haptic record are static, so the constructor empties both before a test counts anything in
 * them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using GameCore.GameScene.Configs;
using QueltCore.Tools.InjectionAddons;
using QueltCoreModules.QueltCore.Module.Haptic;
using TestSupport;

namespace Game.Tests.GameScene;

public sealed class HealthAndDamageTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// host, and Dispose ends it before its state can reach the next case.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public HealthAndDamageTests()
    {
        Log.Collector.Clear();
        HapticPlugin.ResetRecord();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A tick deals dps times period, not dps: Burn(10, 0.5, 2) gives ticks of 5. The ticks last
    /// for duration divided by period, here four of them.
    /// </summary>
    private static DamageEffectPayload Burn(float dps, float period, float duration) => new(DamageType.Fire, dps, period, duration);

    // hp, hits, health left, alive
    [Theory]
    [InlineData(30f, new[] { 10f, 10f }, 10f, true)]
    [InlineData(30f, new[] { 10f, 10f, 10f }, 0f, false)]
    [InlineData(30f, new[] { 50f, 10f }, -20f, false)]
    [InlineData(30f, new[] { 0.7f }, 29.3f, true)]
    [InlineData(30f, new[] { -5f }, 35f, true)]
    public void Hits_lower_health_and_the_first_at_or_below_zero_kills_once(float hp, float[] hits, float left, bool alive)
    {
        // Health is not clamped at zero on a hit: 30 - 50 leaves -20, and the 10 that follows is
        // ignored because the creature is already dead. A negative hit adds health and may pass
        // the starting value, as 30 - (-5) = 35 shows.
        var enemy = CreatureFixture.Enemy(hp);
        var events = new List<string>();
        enemy.Receiver.OnReceiveDamage.On(d => events.Add($"hit {d}"));
        enemy.Receiver.OnDeath.On(() => events.Add("death"));
        foreach (var hit in hits)
            enemy.Receiver.DealDamage(hit, default, null, null);

        Assert.Equal(left, enemy.Receiver.Hp, 4);
        Assert.Equal(alive, enemy.Receiver.IsAlive);
        Assert.Equal(alive ? 0 : 1, events.Count(e => e == "death"));
        // Hits after death change nothing and raise nothing.
        int deathAt = events.IndexOf("death");
        // IndexOf gives -1 for a survivor, which passes at once. Otherwise the death must be the
        // last event, which proves that later hits raised nothing.
        Assert.True(deathAt < 0 || deathAt == events.Count - 1);
    }

    [Fact]
    public void A_killing_hit_reports_its_damage_before_death_and_starts_no_payload()
    {
        var enemy = CreatureFixture.Enemy(10f);
        var events = new List<string>();
        enemy.Receiver.OnReceiveDamage.On(d => events.Add($"hit {d}"));
        enemy.Receiver.OnDeath.On(() => events.Add("death"));
        enemy.Receiver.DealDamage(12f, Burn(10f, 0.5f, 2f), null, null);
        Assert.Equal(["hit 12", "death"], events);
        Assert.False(enemy.Applier.isPayloadApplied);
        // Three seconds outlast the two-second burn, so a payload wrongly started by the killing
        // hit would have added events by now.
        _host.StepSeconds(3f, 0.1f);
        Assert.Equal(2, events.Count);
    }

    // max, damage taken, heal, health after, reported heal
    [Theory]
    [InlineData(100f, 10f, 50f, 100f, 50f)]
    [InlineData(100f, 60f, 50f, 90f, 50f)]
    [InlineData(100f, 0f, 5f, 100f, 5f)]
    [InlineData(100f, 30f, -80f, 0f, -80f)]
    public void Healing_is_clamped_to_the_maximum_and_reports_the_amount_asked(float max, float taken, float heal, float after, float reported)
    {
        var enemy = CreatureFixture.Enemy(max);
        enemy.Receiver.DealDamage(taken, default, null, null);
        var healed = new List<float>();
        // The event carries the requested amount, not the health gained: at 90 of 100, a heal of
        // 50 adds 10 yet reports 50. The lower end is clamped too, so 70 - 80 stops at 0.
        enemy.Receiver.OnHeal.On(healed.Add);
        enemy.Receiver.Heal(heal);
        Assert.Equal(after, enemy.Receiver.Hp);
        Assert.Equal([reported], healed);
    }

    [Fact]
    public void Healing_a_dead_creature_raises_health_without_reviving_and_a_new_spawn_lives_again()
    {
        var enemy = CreatureFixture.Enemy(40f);
        enemy.Receiver.DealDamage(45f, default, null, null);
        // 40 - 45 leaves -5, and healing 20 brings it to 15. Positive health alone does not mean
        // alive; only Init sets that again.
        enemy.Receiver.Heal(20f);
        Assert.Equal(15f, enemy.Receiver.Hp);
        Assert.False(enemy.Receiver.IsAlive);

        // Init takes the new config's health as both current and maximum, which is how one unit
        // serves several spawns.
        enemy.Unit.Init(new EnemyConfig { _hp = 70f }, null);
        Assert.True(enemy.Receiver.IsAlive);
        Assert.Equal((70f, 70f), (enemy.Receiver.Hp, enemy.Receiver.HpMax));
    }

    [Fact]
    public void A_projectile_hit_places_blood_facing_away_from_the_owner_at_the_projectiles_height()
    {
        var enemy = CreatureFixture.Enemy(100f);
        enemy.Unit.Transform.Position = new Vector3(0, 0, 0);
        // The owner stands at the origin and the projectile at (2, 1, 0), so the direction away
        // from the owner is (2, 1, 0). Its height is dropped before the effect is turned, which
        // leaves a forward of (1, 0, 0).
        enemy.Receiver.DealDamage(5f, default, CreatureFixture.Projectile(new Vector3(2, 1, 0)), null);
        // Single also fails when a second active splat exists, so this checks that one hit places
        // one splat.
        var blood = GameObject.FindObjectsByType<ParticleSystemMemoryPoolItem>().Single(p => p.GameObject.ActiveSelf && p.Name.StartsWith("BloodSplat"));
        Assert.Equal(new Vector3(2, 1, 0), blood.Transform.Position);
        var forward = Vector3.Transform(Vector3.UnitZ, blood.Transform.Rotation);
        Assert.Equal(1f, forward.X, 4);
        Assert.Equal(0f, forward.Y, 4);
    }

    [Fact]
    public void Without_effects_a_projectile_hit_and_a_payload_still_work()
    {
        var enemy = CreatureFixture.Enemy(100f, withEffects: false);
        enemy.Receiver.DealDamage(5f, Burn(10f, 0.5f, 1f), CreatureFixture.Projectile(Vector3.One), null);
        _host.StepSeconds(2f, 0.1f);
        // 100 - 5 for the hit, then two ticks of 5 from one second of burn at half-second periods,
        // gives 85.
        Assert.Equal(85f, enemy.Receiver.Hp, 4);
    }

    [Fact]
    public void A_payload_ticks_ceiling_of_duration_over_period_times_from_the_hit()
    {
        var enemy = CreatureFixture.Enemy(100f);
        var ticks = new List<(float damage, float at)>();
        float start = Time.ScaledTime;
        enemy.Receiver.OnReceiveDamage.On(d => ticks.Add((d, Time.ScaledTime - start)));
        // The hit and the first tick share time 0, and the other ticks follow at 0.5, 1 and 1.5.
        // No tick falls at 2, since 2 / 0.5 = 4 ticks are already spent.
        enemy.Receiver.DealDamage(1f, Burn(10f, 0.5f, 2f), null, null);
        _host.StepSeconds(3f, 0.05f);

        Assert.Equal([1f, 5f, 5f, 5f, 5f], ticks.Select(t => t.damage));
        float[] expectedAt = [0f, 0f, 0.5f, 1f, 1.5f];
        for (int i = 0; i < ticks.Count; i++)
            Assert.InRange(ticks[i].at, expectedAt[i] - 0.001f, expectedAt[i] + 0.051f);
        Assert.Equal(79f, enemy.Receiver.Hp, 4);
        Assert.False(enemy.Applier.isPayloadApplied);
        Assert.Equal(0, FireOn(enemy.Unit));
    }

    [Fact]
    public void A_second_payload_restarts_the_count_with_its_values_and_keeps_one_fire()
    {
        var enemy = CreatureFixture.Enemy(1000f);
        var ticks = new List<float>();
        enemy.Receiver.OnReceiveDamage.On(ticks.Add);
        enemy.Receiver.DealDamage(0f, Burn(10f, 0.5f, 2f), null, null);
        Assert.Equal(1, FireOn(enemy.Unit));
        // Stops at 0.95 s, after the ticks at 0 and 0.5 but before the one due at 1, so the second
        // payload replaces the first with two ticks still to come.
        _host.StepSeconds(0.95f, 0.05f);
        enemy.Receiver.DealDamage(0f, Burn(4f, 0.25f, 1f), null, null);
        Assert.Equal(1, FireOn(enemy.Unit));
        _host.StepSeconds(3f, 0.05f);
        // 0, 0.5 of the first; then four ticks of 1 from the second, none more of the first.
        Assert.Equal([0f, 5f, 5f, 0f, 1f, 1f, 1f, 1f], ticks);
    }

    [Fact]
    public void A_tick_that_kills_stops_the_payload_and_puts_out_the_fire()
    {
        var enemy = CreatureFixture.Enemy(12f);
        int hits = 0;
        enemy.Receiver.OnReceiveDamage.On(_ => hits++);
        enemy.Receiver.DealDamage(1f, Burn(10f, 0.5f, 5f), null, null);
        _host.StepSeconds(4f, 0.05f);
        // 1 + 5 + 5 leaves 1; the next 5 kills.
        Assert.Equal(4, hits);
        Assert.False(enemy.Receiver.IsAlive);
        Assert.False(enemy.Applier.isPayloadApplied);
        Assert.Equal(0, FireOn(enemy.Unit));
    }

    // period, duration
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(-1f, 2f)]
    [InlineData(0.5f, 0f)]
    public void A_payload_that_would_tick_without_end_is_refused(float period, float duration)
    {
        var enemy = CreatureFixture.Enemy(100f);
        enemy.Receiver.DealDamage(1f, Burn(10f, period, duration), null, null);
        _host.Step(3);
        // Only the payload is refused; the direct hit of 1 still lands.
        Assert.Equal(99f, enemy.Receiver.Hp);
        Assert.False(enemy.Applier.isPayloadApplied);
        Assert.Equal(1, Log.Collector.CountOf(LogType.Warning));
        Log.Collector.Clear();
    }

    [Fact]
    public void The_player_starts_with_its_saved_health_upgrade_and_every_hit_shakes_and_buzzes()
    {
        using var folder = new TempDataFolder();
        using var world = new ProgressionWorld();
        // Must be written before the player is created, because the upgrade is read while its
        // health is set up. With no saved upgrade the player has 160, so three levels of 20 give
        // 220.
        Preferences.SetString("PlayerHp", "{\"value\":20,\"lvl\":3}");
        var shake = new CreatureFixture.RecordingShake();
        var haptic = new HapticService();
        var player = CreatureFixture.Player(world.Saves, shake, haptic);
        Assert.Equal((220f, 220f), (player.Receiver.Hp, player.Receiver.HpMax));

        // Raises current health together with the maximum, so a full player stays full.
        player.Receiver.IncreaseMaxHp(30f);
        Assert.Equal((250f, 250f), (player.Receiver.Hp, player.Receiver.HpMax));

        // 250 - 300 leaves -50 and kills. The next hit changes no health, yet it still shakes and
        // buzzes, which is why two of each are expected.
        player.Receiver.DealDamage(300f, default, null, null);
        player.Receiver.DealDamage(10f, default, null, null);
        Assert.False(player.Receiver.IsAlive);
        Assert.Equal(-50f, player.Receiver.Hp);
        Assert.Equal([CamShakeType.TakeDamage, CamShakeType.TakeDamage], shake.Shakes);
        Assert.Equal(2, HapticPlugin.Count(HapticType.HeavyImpact));
    }

    [Fact]
    public void Payload_ticks_on_the_player_shake_and_buzz_each_time()
    {
        using var folder = new TempDataFolder();
        using var world = new ProgressionWorld();
        var shake = new CreatureFixture.RecordingShake();
        var player = CreatureFixture.Player(world.Saves, shake, new HapticService());
        Assert.Equal(160f, player.Receiver.Hp);
        // The zero hit itself gives one shake and buzz, and 3 / 1 = 3 ticks of 2 give three more:
        // four in total, with 160 - 6 = 154 health left.
        player.Receiver.DealDamage(0f, Burn(2f, 1f, 3f), null, null);
        // The progression world runs its own host.
        world.Seconds(4f);
        Assert.Equal(154f, player.Receiver.Hp, 4);
        Assert.Equal(4, shake.Shakes.Count);
        Assert.Equal(4, HapticPlugin.Count(HapticType.HeavyImpact));
    }

    /// <summary>
    /// Counts burning fire effects among the unit's direct children. An inactive or stopped effect
    /// may stay attached for reuse, so presence alone is not enough. The name is compared by
    /// prefix, which tolerates a suffix on the instance's name.
    /// </summary>
    private static int FireOn(Component unit)
    {
        int count = 0;
        for (int i = 0; i < unit.Transform.ChildCount; i++)
        {
            var child = unit.Transform.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GameObject.Name.StartsWith(GameCore.GameScene.Combat.Damage.CharacterDamagePayloadApplier.FireVfx) &&
                child.GetComponent<Engine.Rendering.ParticleSystem>()!.IsPlaying)
                count++;
        }
        return count;
    }
}
