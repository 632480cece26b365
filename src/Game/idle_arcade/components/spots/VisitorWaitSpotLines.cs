using System.Numerics;
using QueltCore.Game.Levels;

namespace QueltSDK.Modules.IdleArcade.Components.Spots;

/// <summary>
/// The wait spots of a room, handed out to visitors by nearness. With <see cref="_useLines"/> the lines are filled
/// in priority order: only the first line with a free spot offers candidates. Otherwise every spot under this
/// object (gathered once) is a candidate. A spot is free when it has no visitor; the caller marks it taken.
/// </summary>
public class VisitorWaitSpotLines : LevelItem
{
    public bool _useLines;
    public List<VisitorWaitSpotLine> _lines = [];

    private List<VisitorWaitSpot>? _spots;

    private IReadOnlyList<VisitorWaitSpot> ownSpots => _spots ??= VisitorWaitSpotLine.Gather(GameObject);

    public bool IsUseLines() => _useLines;

    public bool HasFree() => Candidates() is not null;

    /// <summary>The free candidate nearest to <paramref name="position"/>; the earlier one on a tie; none when all are held.</summary>
    public VisitorWaitSpot? GetFree(Vector3 position)
    {
        var candidates = Candidates();
        if (candidates is null) return null;
        VisitorWaitSpot? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var spot in candidates)
        {
            if (spot.visitorModel is not null) continue;
            float d = Vector3.DistanceSquared(spot.Transform.Position, position);
            if (d < bestDistance) (best, bestDistance) = (spot, d);
        }
        return best;
    }

    /// <summary>Every spot, held ones included.</summary>
    public int Count()
    {
        if (!_useLines) return ownSpots.Count;
        var count = 0;
        foreach (var line in _lines) count += line.spots.Count;
        return count;
    }

    private IReadOnlyList<VisitorWaitSpot>? Candidates()
    {
        if (!_useLines) return AnyFree(ownSpots) ? ownSpots : null;
        foreach (var line in _lines)
            if (AnyFree(line.spots)) return line.spots;
        return null;
    }

    private static bool AnyFree(IReadOnlyList<VisitorWaitSpot> spots)
    {
        foreach (var spot in spots)
            if (spot.visitorModel is null) return true;
        return false;
    }
}
