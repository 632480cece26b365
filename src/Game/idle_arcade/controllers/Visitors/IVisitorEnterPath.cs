using System.Numerics;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>Where a room's visitors appear and the points they walk through on entering, in order; the first stands for the spawn area.</summary>
public interface IVisitorEnterPath
{
    Vector3 GetSpawnPoint();

    IReadOnlyList<Vector3> GetPathPoints();
}
