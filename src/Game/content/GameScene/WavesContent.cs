using GameCore.GameScene.Configs;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The level's waves. Five waves of 30 to 45 s (3 min 10 s in all, counting the 3 s before the first) bring the
/// kinds in from weakest to toughest while the character digs and levels up; the sixth brings the giant boss, whose
/// death calls the extractor; a last long wave keeps the pressure on while the character runs to it, a little
/// lighter than the one before, since the run to the ship often means digging through rock with the crowd behind. A level so
/// lasts about four to five minutes: three of waves, up to a minute for the boss, half a minute of extraction.
/// Each wave keeps a few more alive than the last and refills them a little faster, always slower than the weapons
/// the character has opened by then can clear them.
/// </summary>
public static class WavesContent
{
    /// <summary>One entry of a wave: the kind, at most that many alive at once, one more every that many seconds.</summary>
    public readonly record struct Entry(EnemyType type, int maxInScene, float spawnPeriod);

    public readonly record struct Wave(float duration, bool withBoss, Entry[] entries);

    public static readonly IReadOnlyList<Wave> Waves =
    [
        new(30f, false, [new(EnemyType.Spider, 4, 2f)]),
        new(35f, false, [new(EnemyType.Spider, 4, 1.8f), new(EnemyType.Snake, 2, 3.5f)]),
        new(40f, false, [new(EnemyType.Snake, 4, 2.2f), new(EnemyType.Bloom, 2, 3.5f)]),
        new(40f, false, [new(EnemyType.Flame, 4, 2f), new(EnemyType.Spider, 6, 1.4f)]),
        new(45f, false, [new(EnemyType.Skeleton, 2, 5f), new(EnemyType.Bloom, 3, 3f), new(EnemyType.Snake, 4, 2.5f)]),
        new(60f, true, [new(EnemyType.Spider, 5, 2f), new(EnemyType.Flame, 3, 3f)]),
        new(180f, false, [new(EnemyType.Skeleton, 2, 5f), new(EnemyType.Flame, 3, 3f), new(EnemyType.Snake, 4, 2.5f)]),
    ];

    public static EnemyWavesDatabase Database(Func<EnemyType, EnemyConfig> configOf)
    {
        var level = new EnemyLevelWavesConfig { Name = "LevelWaves" };
        foreach (var wave in Waves)
        {
            var data = new WaveDataStruct
            {
                EnemyWaveData = wave.entries
                    .Select(e => new WaveDataStruct.EnemyWaveDataStruct { Enemy = configOf(e.type), MaxInScene = e.maxInScene, SpawnPeriod = e.spawnPeriod })
                    .ToList(),
                WaveDuration = wave.duration,
                WithBoss = wave.withBoss,
                Boss = wave.withBoss ? configOf(EnemyType.Boss_SkeletonGiant) : null,
            };
            level._waves.Add(data);
        }
        var database = new EnemyWavesDatabase { Name = nameof(EnemyWavesDatabase) };
        database._wavesConfigs.Add(level);
        return database;
    }
}
