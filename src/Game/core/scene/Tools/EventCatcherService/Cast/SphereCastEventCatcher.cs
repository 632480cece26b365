using Engine.Events;
using EnginePhysics = Engine.Physics.Physics;

namespace QueltCore.Game.Tools.EventCatcherService.Cast;

/// <summary>Casts a sphere of <see cref="radius"/> along the pointer's ray, so thin targets are easier to touch.</summary>
public class SphereCastEventCatcher : CastEventCatcher
{
    public float radius;

    public SphereCastEventCatcher(float radius) => this.radius = radius;

    public override void CastRay(PointerEventData data, float rayLength, int layerMask, CastCallback callback)
    {
        if (EnginePhysics.SphereCast(PointerRay(data), radius, out var hit, rayLength, layerMask)) callback(hit);
    }

    public override void CastRayAll(PointerEventData data, float rayLength, int layerMask, CastAllCallback callback)
    {
        int count = EnginePhysics.SphereCastNonAlloc(PointerRay(data), radius, _results, rayLength, layerMask);
        callback(_results, count);
    }
}
