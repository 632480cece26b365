using Engine.Core;

namespace GameCore.GameScene.Enemies;

/// <summary>The floor's enemy spawn points; a floor has at least one.</summary>
public interface IEnemiesSpawnPoints
{
    IReadOnlyList<Transform> SpawnPoints { get; }
}
