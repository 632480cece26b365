using Engine.Core;
using QueltCore.Game.Tiny.PointsCollectors;

namespace GameCore.GameScene.Misc;

/// <summary>Marks the points where the bank's visitors stand before the first frame; it only carries the collector of those points.</summary>
public class PrewarmVisitorPoints : Behaviour
{
    public PointsCollector? _pointsCollector;

    public PointsCollector? pointsCollector => _pointsCollector;
}
