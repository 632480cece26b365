using GameCore.GameScene.Configs;
using QueltSignals;

namespace GameCore.GameScene.Enemies;

/// <summary>
/// An enemy of the level. A pooled enemy is initialised anew with its config on every spawn: <see cref="Initialize"/>
/// sets <see cref="config"/>, marks it initialised and raises <see cref="OnInited"/>.
/// </summary>
public class EnemyUnit : CreatureBase
{
    public EnemyConfig config { get; private set; } = null!;

    public bool isInited { get; private set; }

    public TheSignal OnInited { get; } = new();

    public void Initialize(EnemyConfig enemyConfig)
    {
        config = enemyConfig;
        isInited = true;
        OnInited.Dispatch();
    }
}
