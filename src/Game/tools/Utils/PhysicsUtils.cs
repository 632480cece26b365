using System.Numerics;
using Engine.Physics;
using EnginePhysics = Engine.Physics.Physics;

namespace QueltCore.Tools.Utils;

public static class PhysicsUtils
{
    private const int BufferSize = 10;
    private static readonly RaycastHit[] UpHits = new RaycastHit[BufferSize];
    private static readonly RaycastHit[] DownHits = new RaycastHit[BufferSize];

    /// <summary>
    /// True when rays cast up and down from <paramref name="point"/> both leave the same collider, through its top
    /// and its bottom. Reuses two shared buffers of 10 hits each, so it allocates nothing and is not reentrant.
    /// The default mask is every layer except the one ray casts ignore.
    /// </summary>
    public static bool IsInsideCollider(Vector3 point, int layerMask = -5)
    {
        bool backfaces = EnginePhysics.QueriesHitBackfaces;
        EnginePhysics.QueriesHitBackfaces = true;
        int up, down;
        try
        {
            up = EnginePhysics.RaycastNonAlloc(point, Vector3.UnitY, UpHits, float.PositiveInfinity, layerMask);
            down = EnginePhysics.RaycastNonAlloc(point, -Vector3.UnitY, DownHits, float.PositiveInfinity, layerMask);
        }
        finally
        {
            EnginePhysics.QueriesHitBackfaces = backfaces;
        }

        for (int i = 0; i < up; i++)
        {
            if (UpHits[i].Normal.Y <= 0f) continue;
            var collider = UpHits[i].Collider;
            for (int k = 0; k < down; k++)
                if (DownHits[k].Normal.Y < 0f && DownHits[k].Collider == collider) return true;
        }
        return false;
    }
}
