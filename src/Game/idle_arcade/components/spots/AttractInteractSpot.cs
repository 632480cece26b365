using Engine.Core;
using Engine.Physics;
using QueltSDK.Modules.IdleArcade.Components.AnimationItems;

namespace QueltSDK.Modules.IdleArcade.Components.Spots;

/// <summary>A spot through whose collider an item is reached; it can play an attract animation (none: nothing plays).</summary>
public class AttractInteractSpot : InteractSpot
{
    public GameObject? _visual;
    public Collider? collider;
    public Transform? _spot;
    public AnimationItem? _attractAnimation;

    public GameObject? visual => _visual;

    public Transform? spot => _spot;

    public virtual void PlayAttract()
    {
        if (_attractAnimation) _attractAnimation!.Play();
    }

    public virtual void StopAttract()
    {
        if (_attractAnimation) _attractAnimation!.Stop();
    }
}
