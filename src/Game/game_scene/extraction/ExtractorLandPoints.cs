using Engine.Core;

namespace GameCore.GameScene.Extraction;

/// <summary>The spots where the extractor may land.</summary>
public class ExtractorLandPoints : Behaviour
{
    public List<Transform> _spawnPoints = new();

    public List<Transform> SpawnPoints => _spawnPoints;
}
