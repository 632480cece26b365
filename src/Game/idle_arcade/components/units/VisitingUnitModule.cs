using System.Numerics;
using Engine.Core;
using QueltCore.Game.Tiny.PointsCollectors;

namespace QueltSDK.Modules.IdleArcade.Components.Units.Modules;

/// <summary>
/// A unit's queue for visitors: its wait points (head first, optionally only the first few), where the visitor is
/// served, and how many are on their visit. The points are computed once and kept until asked to recompute.
/// </summary>
public class VisitingUnitModule : Behaviour
{
    public PointsCollector? _waitPoints;
    public int _maxPoints = -1;
    public bool _isActionAndFirsPointTheSame;
    public Transform? _actionPoint;

    private List<Vector3>? _cachedWaitPoints;

    public Transform? actionPoint => _actionPoint;

    public int waitingVisitors { get; set; }

    public bool IsActionAndFirsPointTheSame() => _isActionAndFirsPointTheSame;

    public List<Vector3> GetWaitPoints(bool forceCache)
    {
        if (_cachedWaitPoints is not null && !forceCache) return _cachedWaitPoints;
        // A copy: the collector refills its own list when it recomputes, and the kept points must not follow.
        var points = _waitPoints ? new List<Vector3>(_waitPoints!.GetPoints()) : [];
        if (_maxPoints > 0 && points.Count > _maxPoints) points.RemoveRange(_maxPoints, points.Count - _maxPoints);
        return _cachedWaitPoints = points;
    }
}
