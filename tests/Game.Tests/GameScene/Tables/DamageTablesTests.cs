/*
 * Checks damage over time, starting health and death on creatures from CreatureFixture. Tests
 * subscribe to the receiver's signals, deal damage directly, and compare what was reported with
 * the table. Only the payload test steps the host, since burns need time to pass; the others look
 * at the result straight after the call.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using GameCore.GameScene.Configs;
using QueltCore.Tools.InjectionAddons;
using QueltCoreModules.QueltCore.Module.Haptic;
using TestSupport;

namespace Game.Tests.GameScene.Tables;

public sealed class DamageTablesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public DamageTablesTests()
    {
        Log.Collector.Clear();
        HapticPlugin.ResetRecord();
    }

    public void Dispose()
    {
        // Disposing the host first lets exceptions logged during shutdown count against the test.
        _host.Dispose();
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    // dps, hit period, duration, ticks (ceiling of duration / period), damage of each tick
    [Theory]
    [InlineData(10f, 0.5f, 2f, 4, 5f)]
    [InlineData(8f, 0.25f, 1f, 4, 2f)]
    [InlineData(10f, 0.5f, 1.25f, 3, 5f)]
    [InlineData(4f, 1f, 2.5f, 3, 4f)]
    [InlineData(10f, 2f, 1f, 1, 20f)]
    public void A_payload_ticks_dps_times_period_from_the_hit_until_its_duration(float dps, float period, float duration, int ticks, float tick)
    {
        // Health of 1000 is far above the damage in any row, so the creature outlives its burns
        // and no tick is lost to death.
        var enemy = CreatureFixture.Enemy(1000f);
        var seen = new List<(float damage, float at)>();
        float start = Time.ScaledTime;
        enemy.Receiver.OnReceiveDamage.On(d => seen.Add((d, Time.ScaledTime - start)));
        enemy.Receiver.DealDamage(1f, new DamageEffectPayload(DamageType.Fire, dps, period, duration), null, null);
        // Runs at least two periods and a second past the duration, so that a surplus tick would
        // be seen.
        _host.StepSeconds(duration + 2f * period + 1f, 0.05f);

        // The first report is the direct hit of 1; the rest are ticks. A duration of 1.25 with
        // period 0.5 gives 2.5, rounded up to 3 ticks at 0, 0.5 and 1 s, each 10 * 0.5 = 5.
        var burns = seen.Skip(1).ToList();
        Assert.Equal(ticks, burns.Count);
        for (int i = 0; i < burns.Count; i++)
        {
            Assert.Equal(tick, burns[i].damage, 4);
            // A tick can come up to one 0.05 s frame late but not early; the extra 0.001 absorbs
            // float error.
            Assert.InRange(burns[i].at, i * period - 0.001f, i * period + 0.051f);
        }
        Assert.Equal(1000f - 1f - ticks * tick, enemy.Receiver.Hp, 3);
        Assert.False(enemy.Applier.isPayloadApplied);
    }

    // payload dps (0 is no payload), whether the hit kills, payload applied after the hit
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(5f, false, true)]
    [InlineData(5f, true, false)]
    public void Only_a_hit_that_leaves_the_creature_alive_starts_a_payload(float dps, bool kills, bool applied)
    {
        var enemy = CreatureFixture.Enemy(50f);
        // The killing hit equals the full health of 50, so it reaches zero exactly.
        enemy.Receiver.DealDamage(kills ? 50f : 10f, new DamageEffectPayload(DamageType.Fire, dps, 0.5f, 1f), null, null);
        Assert.Equal(applied, enemy.Applier.isPayloadApplied);
        Assert.Equal(!kills, enemy.Receiver.IsAlive);
    }

    // stored "PlayerHp" record ("" for none), health raised in the level, starting health, health after the raise
    [Theory]
    [InlineData("", 0f, 160f, 160f)]
    [InlineData("{\"value\":20,\"lvl\":3}", 30f, 220f, 250f)]
    [InlineData("{\"value\":12.5,\"lvl\":2}", 0f, 185f, 185f)]
    [InlineData("{\"value\":40,\"lvl\":0}", 10f, 160f, 170f)]
    [InlineData("{\"value\":0,\"lvl\":5}", 0f, 160f, 160f)]
    public void The_player_starts_at_value_times_level_plus_one_hundred_sixty(string stored, float raise, float start, float after)
    {
        // Declared before the world so that it is disposed after it, keeping the folder in place
        // while the world shuts down.
        using var folder = new TempDataFolder();
        using var world = new ProgressionWorld();
        // The record has to be stored before the player is created, because starting health is
        // worked out then: 20 * 3 + 160 = 220, and the raise of 30 lifts both current and maximum
        // health to 250.
        if (stored.Length > 0) Preferences.SetString("PlayerHp", stored);
        var player = CreatureFixture.Player(world.Saves, new CreatureFixture.RecordingShake(), new HapticService());
        Assert.Equal((start, start), (player.Receiver.Hp, player.Receiver.HpMax));
        player.Receiver.IncreaseMaxHp(raise);
        Assert.Equal((after, after), (player.Receiver.Hp, player.Receiver.HpMax));
    }

    // health, hits, hit that kills (1-based, 0 for none), deaths raised, damage reported
    [Theory]
    [InlineData(100f, new[] { 40f, 40f, 40f }, 3, 1, new[] { 40f, 40f, 40f })]
    [InlineData(100f, new[] { 100f, 5f }, 1, 1, new[] { 100f })]
    [InlineData(100f, new[] { 99.5f, 0.5f }, 2, 1, new[] { 99.5f, 0.5f })]
    [InlineData(100f, new[] { 99.9f }, 0, 0, new[] { 99.9f })]
    [InlineData(0.5f, new[] { 0f }, 0, 0, new[] { 0f })]
    public void Death_comes_once_at_the_first_hit_that_takes_health_to_zero_or_below(float hp, float[] hits, int killing, int deaths, float[] reported)
    {
        var enemy = CreatureFixture.Enemy(hp);
        int died = 0, diedAt = 0, hit = 0;
        var damages = new List<float>();
        enemy.Receiver.OnReceiveDamage.On(damages.Add);
        // The handler notes which hit was under way, which works because the loop increases hit
        // before dealing damage.
        enemy.Receiver.OnDeath.On(() => { died++; diedAt = hit; });
        foreach (float damage in hits)
        {
            hit++;
            enemy.Receiver.DealDamage(damage, default, null, null);
        }
        Assert.Equal(deaths, died);
        Assert.Equal(killing, diedAt);
        // Damage is reported in full, not cut to the health left: the third hit of 40 meets 20
        // health and still reports 40. Hits after death report nothing, so 100 then 5 gives only
        // 100.
        Assert.Equal(reported, damages);
    }
}
