using Engine.Core;
using GameCore.GameScene.Enemies;

namespace GameCore.GameScene.Floor;

/// <summary>The floor's enemy spawn points, laid out in the floor template; the waves controller spawns at them.</summary>
public class EnemiesSpawnPointsProvider : Behaviour, IEnemiesSpawnPoints
{
    public List<Transform> _spawnPoints = new();

    public IReadOnlyList<Transform> SpawnPoints => _spawnPoints;
}
