using static Game.Tests.GameScene.WavesFixture;

namespace Game.Tests.GameScene.Tables;

public sealed class WaveTablesTests
{
    // wave durations, start of each wave in seconds after the character appeared
    [Theory]
    [InlineData(new[] { 20f, 30f }, new[] { 3f, 23f })]
    [InlineData(new[] { 5f, 5f, 5f }, new[] { 3f, 8f, 13f })]
    [InlineData(new[] { 12.5f }, new[] { 3f })]
    [InlineData(new[] { 1f, 10f, 2f }, new[] { 3f, 4f, 14f })]
    [InlineData(new float[0], new float[0])]
    public void Wave_i_starts_three_seconds_plus_the_durations_before_it_and_then_the_waves_stop(float[] durations, float[] starts)
    {
        using var f = new WavesFixture([.. durations.Select(d => Wave(d))]);
        f.AddCharacter();
        float appeared = f.Elapsed;
        f.Seconds(3f + durations.Sum() + 5f);
        Assert.Equal(Enumerable.Range(0, starts.Length), f.WaveStarts.Select(w => w.wave));
        for (int i = 0; i < starts.Length; i++)
            Assert.InRange(f.WaveStarts[i].at - appeared, starts[i] - 0.1f, starts[i] + 0.06f * (i + 1) + 0.1f); // each wait may end up to a frame late
        Assert.Equal(durations.Length, f.Waves.CurWave);
    }

    // max in scene, spawn period, seconds into the wave, enemies made (the random start delay is at most 0.5 s)
    [Theory]
    [InlineData(3, 1f, 0.9f, 0)]
    [InlineData(3, 1f, 1.6f, 1)]
    [InlineData(3, 1f, 2.6f, 2)]
    [InlineData(3, 1f, 3.6f, 3)]
    [InlineData(3, 1f, 8f, 3)]
    [InlineData(4, 0.5f, 2.6f, 4)]
    [InlineData(10, 2f, 4.6f, 2)]
    [InlineData(0, 0.5f, 5f, 0)]
    public void An_entry_spawns_one_enemy_per_period_up_to_its_cap(int max, float period, float seconds, int made)
    {
        using var f = new WavesFixture(Wave(100f, Entry(Config(), max, period)));
        f.AddCharacter();
        f.Seconds(3f + seconds);
        Assert.Equal(made, f.Enemies.Made.Count);
    }

    // cap, kills made once full, enemies made after one more period
    [Theory]
    [InlineData(2, 1, 3)]
    [InlineData(2, 2, 3)]   // one refill per period
    [InlineData(3, 3, 4)]
    public void A_full_entry_refills_one_enemy_per_period_after_deaths(int max, int kills, int made)
    {
        using var f = new WavesFixture(Wave(100f, Entry(Config(), max, 1f)));
        f.AddCharacter();
        f.Seconds(3f + max + 1f);
        Assert.Equal(max, f.Enemies.Made.Count);
        foreach (var enemy in f.Enemies.Made.Take(kills).ToList())
            enemy.DmgReceiver.DealDamage(1000f, default, null, null);
        Assert.Equal(kills, f.Kills);
        f.Seconds(1.05f);
        Assert.Equal(made, f.Enemies.Made.Count);
    }
}
