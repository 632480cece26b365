using Engine.Core;
using Engine.Mathematics;

namespace QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners.UpdateBounds;

/// <summary>World boxes inside which the path graphs are re-probed when the owner's shape changes.</summary>
public abstract class GraphUpdateBounds : Behaviour
{
    public abstract IReadOnlyList<Bounds> bounds { get; }
}
