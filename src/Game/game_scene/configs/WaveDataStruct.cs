namespace GameCore.GameScene.Configs;

/// <summary>One wave: its enemy entries, its length in seconds, and its boss when it has one.</summary>
[Serializable]
public struct WaveDataStruct
{
    /// <summary>One kind of enemy in a wave: at most <see cref="MaxInScene"/> alive at once, one spawned every <see cref="SpawnPeriod"/> seconds.</summary>
    [Serializable]
    public struct EnemyWaveDataStruct
    {
        public EnemyConfig Enemy;
        public int MaxInScene;
        public float SpawnPeriod;
    }

    public List<EnemyWaveDataStruct> EnemyWaveData;
    public float WaveDuration;
    public bool WithBoss;
    public EnemyConfig? Boss;
}
