using System.Numerics;

namespace GameCore.GameScene.Dig;

/// <summary>The shared "active blocks near a point" filter: list order kept, squared distance strictly below the reach value.</summary>
internal static class DiggableSearch
{
    public static void InPoint<T>(List<T> units, Vector3 pos, float radius, List<T> results) where T : DiggableUnitBase
    {
        results.Clear();
        foreach (var unit in units)
            if (unit.GameObject.ActiveInHierarchy && radius > Vector3.DistanceSquared(unit.Transform.Position, pos))
                results.Add(unit);
    }
}
