/*
 * Supplies the base arranger with targets taken from marker transforms. The base class has
 * PrepareInternal list the children, then one of the two Get methods matches child i to a marker
 * through PointIndex. Local values are copied as they stand, so a marker under another parent is
 * not converted to the children's space.
 */
using Engine.Core;

namespace QueltCore.Game.Tiny.Arrange.Children;

/// <summary>
/// Puts the children on the local positions (and, with angles, the local rotations) of marker objects: the
/// <see cref="_points"/> list, or the direct children of <see cref="_pointsContainer"/>. Markers that are
/// children of the arranged container themselves are never arranged.
/// </summary>
public class PredefinedChildrenArranger : ChildrenArranger
{
    public bool _isGetPointsFromContainer;
    public List<Transform> _points = new();
    public Transform? _pointsContainer;
    [NonSerialized] private List<Transform>? _pointsFromContainerCached;

    public List<Transform> points
    {
        get
        {
            if (!_isGetPointsFromContainer) return _points;
            var cached = _pointsFromContainerCached ??= new List<Transform>();
            // During play a filled list is kept, so markers added to the container later go unseen
            // until SetPointsContainer clears it; outside play each access rereads them.
            if (cached.Count == 0 || !Application.IsPlaying)
            {
                cached.Clear();
                if (_pointsContainer)
                {
                    for (int i = 0; i < _pointsContainer!.ChildCount; i++)
                        cached.Add(_pointsContainer.GetChild(i));
                }
            }
            return cached;
        }
    }

    protected override int _overreachAmount => points.Count;

    public void SetPointsContainer(Transform value)
    {
        _pointsContainer = value;
        _isGetPointsFromContainer = true;
        _pointsFromContainerCached?.Clear();
    }

    protected override void PrepareInternal()
    {
        var root = container;
        // Markers are filtered out only while the arranged root is this object itself.
        var markers = _enableContainer ? null : points;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (markers is not null && markers.Contains(child)) continue;
            children.Add(child);
        }
    }

    protected override void GetChildrenPositionsInternal()
    {
        var markers = points;
        int p = markers.Count;
        for (int i = 0; i < children.Count; i++)
        {
            int index = PointIndex(i, p);
            // A -1 holds for all later children too. With 3 markers and 5 children, FromStart
            // gives 0, 1, 2, 0, 1, ToTheEnd gives 0, 1, 2, 2, 2, and None stops after three
            // positions.
            if (index < 0) break;
            resultPositions.Add(markers[index].LocalPosition);
        }
        UpdateOverreachLoop(p);
    }

    protected override void GetChildrenPositionsAndAnglesInternal()
    {
        GetChildrenPositionsInternal();
        var markers = points;
        for (int i = 0; i < resultPositions.Count; i++)
            resultAngles.Add(markers[PointIndex(i, markers.Count)].LocalEulerAngles);
    }
}
