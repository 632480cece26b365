using System.Numerics;
using Engine.Core;
using QueltCore.Game.Tiny.PointsCollectors;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;

namespace QueltSDK.Modules.IdleArcade.Components.Misc;

/// <summary>
/// The visitors' way in: a spawn point drawn from the first grid, and a path of one point drawn from each grid in
/// order. A grid without points gives the zero vector.
/// </summary>
public class DefaultVisitorEnterPath : Behaviour, IVisitorEnterPath
{
    public List<GridPoints> _gridPoints = [];

    public Vector3 GetSpawnPoint() => _gridPoints.Count == 0 ? Vector3.Zero : Pick(_gridPoints[0]);

    public IReadOnlyList<Vector3> GetPathPoints()
    {
        var path = new List<Vector3>(_gridPoints.Count);
        foreach (var grid in _gridPoints) path.Add(Pick(grid));
        return path;
    }

    private static Vector3 Pick(GridPoints grid) => grid.GetPoints().Random();
}
