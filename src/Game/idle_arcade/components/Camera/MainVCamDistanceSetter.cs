using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Game.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Camera;

/// <summary>
/// Asks the main camera distance controller for <see cref="_distance"/> and gives the request back (each logs its
/// line too); without a controller in the context it changes nothing and warns so. A destroyed setter gives its
/// request back.
/// </summary>
public class MainVCamDistanceSetter : InjCoreBehaviourWithValidate
{
    public const string NoControllerWarning = "No main camera distance controller in the context: the camera distance stays as it is.";

    public float _distance = 17f;

    [Inject(Optional = true)] public MainVCamDistanceController? mainVCamDistanceController { get; private set; }

    private bool _requested;

    /// <summary>Asks the main camera for <see cref="_distance"/> (once until it is given back); the largest request wins.</summary>
    public void SetDistance()
    {
        Log.Info("Set dist");
        if (mainVCamDistanceController is null)
        {
            // The line above must not read as done: without the controller nothing moves the camera.
            Log.Warning(NoControllerWarning);
            return;
        }
        if (_requested) return;
        _requested = true;
        mainVCamDistanceController.RequestDistance(_distance);
    }

    /// <summary>Gives this setter's request back, so the camera returns to the largest other request or its own distance.</summary>
    public void SetDefaultDistance()
    {
        Log.Info("Set dis2");
        Release();
    }

    // A setter that goes away while asking must not hold the camera out for ever.
    protected override void OnDestroy()
    {
        Release();
        base.OnDestroy();
    }

    private void Release()
    {
        if (!_requested || mainVCamDistanceController is null) return;
        _requested = false;
        mainVCamDistanceController.RemoveRequestedDistance(_distance);
    }
}
