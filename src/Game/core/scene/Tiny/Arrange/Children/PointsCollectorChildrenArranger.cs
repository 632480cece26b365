using System.Numerics;
using Engine.Core;
using QueltCore.Game.Tiny.PointsCollectors;

namespace QueltCore.Game.Tiny.Arrange.Children;

/// <summary>
/// Puts every direct child of <see cref="ChildrenArranger.container"/> on a local point of the
/// points collector on this object, in order.
/// </summary>
public class PointsCollectorChildrenArranger : ChildrenArranger
{
    [NonSerialized] private PointsCollector? _pointsCollectorCached;

    public PointsCollector? pointsCollector
    {
        get
        {
            if (!_pointsCollectorCached) _pointsCollectorCached = GetComponent<PointsCollector>();
            return _pointsCollectorCached ? _pointsCollectorCached : null;
        }
    }

    /// <summary>The collector's local points; none without a collector on this object.</summary>
    public List<Vector3> points
    {
        get
        {
            var collector = pointsCollector;
            return collector ? collector!.GetLocalPoints() : new List<Vector3>();
        }
    }

    protected override int _overreachAmount => points.Count;

    protected override void PrepareInternal()
    {
        var root = container;
        for (int i = 0; i < root.ChildCount; i++)
            children.Add(root.GetChild(i));
    }

    protected override void GetChildrenPositionsInternal()
    {
        var local = points;
        int p = local.Count;
        for (int i = 0; i < children.Count; i++)
        {
            int index = PointIndex(i, p);
            if (index < 0) break;
            resultPositions.Add(local[index]);
        }
        UpdateOverreachLoop(p);
    }
}
