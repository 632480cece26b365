using Engine.Core;

namespace QueltCore.Game.Tiny.PointsCollectors;

/// <summary>Points taken from marker objects: their world positions and their positions local to their own parents.</summary>
public class CustomPoints : PointsCollector
{
    public List<Transform> _trsPoints = new();

    protected override void ValidateInternal(bool animate)
    {
        ClearLists();
        foreach (var marker in _trsPoints)
        {
            if (!marker) continue;
            _points!.Add(marker.Position);
            _localPoints!.Add(marker.LocalPosition);
        }
        base.ValidateInternal(animate);
    }
}
