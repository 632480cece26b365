using Engine.Injection;
using GameCore.GameScene.Enemies;
using QueltSignals;

namespace GameCore.GameScene.UI;

/// <summary>The level's <see cref="EnemiesWavesController"/> as the screens see it.</summary>
public class WavesUiSource : ILevelUiWaves
{
    [Inject] private EnemiesWavesController _waves = null!;

    public int CurWave => _waves.CurWave;

    public TheSignal<int> OnWaveStart => _waves.OnWaveStart;

    public TheSignal<EnemyUnit> OnBossProvided => _waves.OnBossProvided;
}
