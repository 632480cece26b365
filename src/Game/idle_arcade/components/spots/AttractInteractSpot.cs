using Engine.Core;
using Engine.Physics;

namespace QueltSDK.Modules.IdleArcade.Components.Spots;

/// <summary>A spot through whose collider an item is reached; it can play an attract effect.</summary>
public class AttractInteractSpot : Behaviour
{
    public Collider? collider;

    public virtual void PlayAttract() { }

    public virtual void StopAttract() { }
}
