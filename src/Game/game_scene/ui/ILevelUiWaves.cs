using GameCore.GameScene.Enemies;
using QueltSignals;

namespace GameCore.GameScene.UI;

/// <summary>What the level's screens read of the waves: the wave under way (from 0, equal to the waves completed), each wave's start and the boss.</summary>
public interface ILevelUiWaves
{
    int CurWave { get; }

    TheSignal<int> OnWaveStart { get; }

    TheSignal<EnemyUnit> OnBossProvided { get; }
}
