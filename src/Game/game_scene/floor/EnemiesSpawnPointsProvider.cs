using Engine.Core;

namespace GameCore.GameScene.Floor;

/// <summary>The floor's enemy spawn points, laid out in the floor template; the waves controller spawns at them.</summary>
public class EnemiesSpawnPointsProvider : Behaviour
{
    public List<Transform> _spawnPoints = new();

    public IReadOnlyList<Transform> SpawnPoints => _spawnPoints;
}
