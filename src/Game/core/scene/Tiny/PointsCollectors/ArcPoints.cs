namespace QueltCore.Game.Tiny.PointsCollectors;

/// <summary>Holds a description of arcs; it computes no points of its own, so it yields whatever its lists hold.</summary>
public class ArcPoints : PointsCollector
{
    public List<Arc> _arcs = new();
}
