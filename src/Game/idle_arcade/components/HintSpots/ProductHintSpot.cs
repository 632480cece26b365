using Engine.Core;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.HintSpots;

/// <summary>The marker over an empty unit carrier; it can be force-hidden until its carrier next changes.</summary>
public class ProductHintSpot : Behaviour
{
    public Transform? _popUpPoint;

    public Transform popUpPoint => _popUpPoint ? _popUpPoint! : Transform;

    public TheSignal onForceHide { get; } = new();

    public bool forceHide { get; private set; }

    public void ForceHide()
    {
        forceHide = true;
        GameObject.SetActive(false);
        onForceHide.Dispatch();
    }

    public void ResetForceHide() => forceHide = false;
}
