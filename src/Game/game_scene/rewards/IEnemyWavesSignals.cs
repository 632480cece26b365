using GameCore.GameScene.Enemies;
using QueltSignals;

namespace GameCore.GameScene.Rewards;

/// <summary>The waves' announcements the level statistics count: every spawned creature (boss included) and every killed enemy.</summary>
public interface IEnemyWavesSignals
{
    TheSignal<CreatureBase> OnEnemySpawn { get; }

    TheSignal<CreatureBase> OnEnemyDeath { get; }
}
