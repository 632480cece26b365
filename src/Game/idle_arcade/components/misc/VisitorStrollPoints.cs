using Engine.Core;
using QueltCore.Game.Tiny.PointsCollectors;

namespace QueltSDK.Modules.IdleArcade.Components.Misc;

/// <summary>Places visitors stroll between: every points collector among its children, inactive ones included, gathered once in hierarchy order.</summary>
public class VisitorStrollPoints : Behaviour
{
    private List<PointsCollector>? _pointsCollector;

    public List<PointsCollector> pointsCollector => _pointsCollector ??= [.. GetComponentsInChildren<PointsCollector>(true)];
}
