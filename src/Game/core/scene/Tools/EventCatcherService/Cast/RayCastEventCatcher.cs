using Engine.Events;
using EnginePhysics = Engine.Physics.Physics;

namespace QueltCore.Game.Tools.EventCatcherService.Cast;

/// <summary>Casts a thin ray.</summary>
public class RayCastEventCatcher : CastEventCatcher
{
    /// <summary>Calls back with the nearest hit, only when something is hit.</summary>
    public override void CastRay(PointerEventData data, float rayLength, int layerMask, CastCallback callback)
    {
        if (EnginePhysics.Raycast(PointerRay(data), out var hit, rayLength, layerMask)) callback(hit);
    }

    /// <summary>Always calls back, with up to 20 hits (none on empty space).</summary>
    public override void CastRayAll(PointerEventData data, float rayLength, int layerMask, CastAllCallback callback)
    {
        int count = EnginePhysics.RaycastNonAlloc(PointerRay(data), _results, rayLength, layerMask);
        callback(_results, count);
    }
}
