using System.Numerics;

namespace QueltCore.Game.Tiny.PointsCollectors;

/// <summary>
/// Produces a list of points, in world and in local coordinates (same order), for others to place things at.
/// The lists are computed on the first request and kept until <c>Validate</c>; an empty result is recomputed on
/// every request.
/// </summary>
public abstract class PointsCollector : TinyBehaviour
{
    public bool _reverse;
    public Vector2 _jiggleRadius;
    public Vector2 _center;
    [NonSerialized] protected List<Vector3>? _points;
    [NonSerialized] protected List<Vector3>? _localPoints;

    public List<Vector3> GetPoints()
    {
        if (_points is null || _points.Count == 0) Validate();
        return _points ??= new List<Vector3>();
    }

    public List<Vector3> GetLocalPoints()
    {
        if (_localPoints is null || _localPoints.Count == 0) Validate();
        return _localPoints ??= new List<Vector3>();
    }

    protected override void ValidateInternal(bool animate)
    {
        if (!_reverse) return;
        _points?.Reverse();
        _localPoints?.Reverse();
    }

    /// <summary>Both lists, created or cleared.</summary>
    protected void ClearLists()
    {
        (_points ??= new List<Vector3>()).Clear();
        (_localPoints ??= new List<Vector3>()).Clear();
    }
}
