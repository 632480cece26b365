using Engine.Mathematics;
using Engine.Physics;

namespace QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners.UpdateBounds;

/// <summary>One box: the assigned collider's bounds, measured on first read and kept.</summary>
public class AssignColliderGraphUpdateBounds : GraphUpdateBounds
{
    public Collider? _collider;

    private List<Bounds>? _bounds;

    public override IReadOnlyList<Bounds> bounds => _bounds ??= _collider ? [_collider!.Bounds] : [];
}
