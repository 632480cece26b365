/*
 * Checks when waves start, how their entries spawn and replace enemies, and which losses count as
 * kills. Each test builds its own WavesFixture from short wave descriptions, adds the character
 * and steps time; the first 3 s after that are the wait before the first wave. Enemies.Made lists
 * what was spawned so far and Enemies.Active counts what is still in play, so together they tell a
 * replacement from a survivor.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using GameCore.GameScene.Floor;
using static Game.Tests.GameScene.WavesFixture;

namespace Game.Tests.GameScene;

public sealed class EnemyWavesTests
{
    [Fact]
    public void Waves_start_three_seconds_after_the_character_appears_and_follow_their_durations()
    {
        using var f = new WavesFixture(Wave(20f), Wave(30f));
        f.Seconds(1f);
        Assert.Empty(f.WaveStarts);
        f.AddCharacter();
        float appeared = f.Elapsed;
        f.Seconds(60f);
        // Waves of 20 s and 30 s start 3 s and 23 s after the character and end at 53 s. At 60 s
        // CurWave is therefore 2, one past the last index.
        Assert.Equal([0, 1], f.WaveStarts.Select(w => w.wave));
        Assert.InRange(f.WaveStarts[0].at - appeared, 2.9f, 3.15f);
        Assert.InRange(f.WaveStarts[1].at - appeared, 22.9f, 23.15f);
        Assert.Equal(2, f.Waves.CurWave);
    }

    // entries (each: max, period), seconds into the wave, alive expected
    [Theory]
    [InlineData(2, 1f, 0, 0f, 0.4f, 0)]   // first comes after the random delay plus one period
    [InlineData(2, 1f, 0, 0f, 1.6f, 1)]
    [InlineData(2, 1f, 0, 0f, 10f, 2)]    // capped
    [InlineData(2, 1f, 3, 0.5f, 10f, 5)]  // two entries of one config count apart
    [InlineData(1, 0.2f, 0, 0f, 5f, 1)]
    public void Each_entry_keeps_at_most_its_maximum_alive(int max, float period, int max2, float period2, float seconds, int alive)
    {
        var config = Config();
        var entries = max2 > 0 ? new[] { Entry(config, max, period), Entry(config, max2, period2) } : new[] { Entry(config, max, period) };
        using var f = new WavesFixture(Wave(100f, entries));
        f.AddCharacter();
        // With a period of 1 s the first spawn comes 1 s plus the random delay into the wave, so
        // one enemy at 1.6 s needs a delay of at most 0.6 s. Nobody dies here, so Active and Made
        // agree.
        f.Seconds(3f + seconds);
        Assert.Equal(alive, f.Enemies.Active);
        Assert.Equal(alive, f.Enemies.Made.Count);
    }

    [Fact]
    public void A_killed_enemy_is_counted_once_and_replaced_at_the_next_period()
    {
        using var f = new WavesFixture(Wave(100f, Entry(Config(), 2, 1f)));
        f.AddCharacter();
        f.Seconds(3f + 3f);
        Assert.Equal(2, f.Enemies.Active);
        var victim = f.Enemies.Made[0];
        victim.DmgReceiver.DealDamage(100f, default, null, null);
        Assert.Equal([victim], f.Deaths);
        Assert.Equal(1, f.Kills);
        Assert.Equal(1, f.Enemies.Active);
        // Just over one period, so the freed slot is refilled wherever in the period the kill
        // fell.
        f.Seconds(1.05f);
        Assert.Equal(2, f.Enemies.Active);
        Assert.Equal(3, f.Enemies.Made.Count);
    }

    [Fact]
    public void Spawning_stops_when_the_wave_ends_but_its_enemies_stay_and_still_count()
    {
        using var f = new WavesFixture(Wave(2f, Entry(Config(), 5, 0.5f)));
        f.AddCharacter();
        f.Seconds(3f + 2f);
        int made = f.Enemies.Made.Count;
        // Spawns fall at 0.5, 1, 1.5 and 2 s plus the random delay, so the count varies. It stays
        // under the maximum of 5, so the end of the wave and not the cap stops the spawning.
        Assert.InRange(made, 2, 4);
        f.Seconds(5f);
        Assert.Equal(made, f.Enemies.Made.Count);
        f.Enemies.Made[0].DmgReceiver.DealDamage(100f, default, null, null);
        Assert.Single(f.Deaths);
        Assert.Equal(1, f.Kills);
    }

    [Fact]
    public void A_boss_is_announced_and_belongs_to_no_entry()
    {
        var boss = Config();
        boss._hp = 500f;
        var wave = Wave(10f);
        wave.WithBoss = true;
        wave.Boss = boss;
        using var f = new WavesFixture(wave);
        var announced = new List<GameCore.GameScene.Enemies.EnemyUnit>();
        // Registered before time moves, since the boss comes within 0.1 s of the wave's start,
        // without an entry's delay and period.
        f.Waves.OnBossProvided.On(announced.Add);
        f.AddCharacter();
        f.Seconds(3.1f);
        Assert.Single(announced);
        Assert.Equal(500f, announced[0].DmgReceiver.HpMax);
        var point = new Vector3(0f, 10f, 3f);
        // The boss stands 0.1 above its spawn point, measured away from the origin: (0, 10, 3)
        // becomes about (0, 10.096, 3.029).
        Assert.Equal(point + Vector3.Normalize(point) * 0.1f, announced[0].Transform.Position, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void An_enemy_that_flies_out_is_despawned_unreported_and_frees_its_slot()
    {
        using var f = new WavesFixture(Wave(100f, Entry(Config(), 1, 1f)));
        f.AddCharacter();
        f.Seconds(3f + 1.6f);
        var flier = Assert.Single(f.Enemies.Made);
        flier.Transform.Position = new Vector3(0f, 40f, 0f);
        f.Seconds(0.9f);
        Assert.False(flier.GameObject.ActiveSelf);
        Assert.Contains(Log.Collector.GetEntries(), e => e.Message == "DESPAWN");
        Assert.Empty(f.Deaths);
        Assert.Equal(0, f.Kills);

        // Its slot is free again, and a later death of the released object is not counted.
        f.Seconds(1.05f);
        Assert.Equal(2, f.Enemies.Made.Count);
        Assert.Equal(1, f.Enemies.Active);
        flier.Init(flier.Config, null);
        flier.DmgReceiver.DealDamage(100f, default, null, null);
        Assert.Empty(f.Deaths);
        Assert.Equal(0, f.Kills);
    }

    [Fact]
    public void A_spawn_does_not_heal_the_wounded_enemies_of_its_kind()
    {
        using var f = new WavesFixture(Wave(100f, Entry(Config(), 2, 1f)));
        f.AddCharacter();
        f.Seconds(3f + 1.6f);
        var wounded = Assert.Single(f.Enemies.Made);
        wounded.DmgReceiver.DealDamage(4f, default, null, null);

        f.Seconds(1.2f);

        Assert.Equal(2, f.Enemies.Made.Count);
        // Both enemies share one config object; setting up the second with its full 10 must leave
        // the first at 10 - 4 = 6.
        Assert.Equal(6f, wounded.DmgReceiver.Hp);
        Assert.Equal(10f, f.Enemies.Made[1].DmgReceiver.Hp);
    }

    [Fact]
    public void An_enemy_that_flies_out_lets_go_of_itself_only_and_the_others_deaths_still_count()
    {
        using var f = new WavesFixture(Wave(100f, Entry(Config(), 3, 1f)));
        f.AddCharacter();
        f.Seconds(3f + 3.6f);
        Assert.Equal(3, f.Enemies.Made.Count);
        var flier = f.Enemies.Made[0];
        flier.Transform.Position = new Vector3(0f, 40f, 0f);
        f.Seconds(0.9f);
        Assert.False(flier.GameObject.ActiveSelf);

        // These deaths come after the flier has left, so they would go missing if its departure
        // had detached the other enemies' handlers too.
        f.Enemies.Made[1].DmgReceiver.DealDamage(100f, default, null, null);
        f.Enemies.Made[2].DmgReceiver.DealDamage(100f, default, null, null);

        Assert.Equal([f.Enemies.Made[1], f.Enemies.Made[2]], f.Deaths);
        Assert.Equal(2, f.Kills);
    }

    [Fact]
    public void A_floor_gone_before_the_character_appears_leaves_no_wait_behind_and_starts_no_waves()
    {
        using var f = new WavesFixture(Wave(5f, Entry(Config(), 2, 0.5f)));
        f.Seconds(0.5f);
        // Destroyed while the waves still wait for the character; the short step after it lets the
        // destruction take effect before the character arrives.
        GameObject.Destroy(f.World.Container.Resolve<EnemiesSpawnPointsProvider>().GameObject);
        f.Seconds(0.1f);
        f.AddCharacter();
        f.Seconds(10f);
        Assert.Empty(f.WaveStarts);
        Assert.Empty(f.Enemies.Made);
        Assert.DoesNotContain(Log.Collector.GetEntries(), e => e.IsError);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// A constant agrees with Equals, which accepts points that differ slightly; hashes of the
        /// coordinates could differ for two points counted as equal.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
