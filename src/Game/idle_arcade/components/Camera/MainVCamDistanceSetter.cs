using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Game.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Camera;

/// <summary>Asks for a main camera distance of <see cref="_distance"/> and for the default back; both only log for now.</summary>
public class MainVCamDistanceSetter : InjCoreBehaviourWithValidate
{
    public float _distance = 17f;

    [Inject(Optional = true)] public MainVCamDistanceController? mainVCamDistanceController { get; private set; }

    public void SetDistance() => Log.Info("Set dist");

    public void SetDefaultDistance() => Log.Info("Set dis2");
}
