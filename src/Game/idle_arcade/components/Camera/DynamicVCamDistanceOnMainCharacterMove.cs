using Engine.Injection;
using QueltCore.Game.Controllers.VCamControllers;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;

namespace QueltSDK.Modules.IdleArcade.Components.Camera;

/// <summary>Asks for its distance while the main character on the same object moves, and for the default when it stops.</summary>
public class DynamicVCamDistanceOnMainCharacterMove : MainVCamDistanceSetter
{
    [Inject(Optional = true)] public VirtualCameraController? virtualCameraController { get; private set; }

    private MainCharacterView? _view;

    public MainCharacterView mainCharacterView => _view ? _view! : _view = GetComponent<MainCharacterView>()!;

    public override void Construct()
    {
        base.Construct();
        var moving = mainCharacterView.GetModule<CharacterMovingModule>(true)!;
        moving.onStartMoving.On(SetDistance);
        moving.onStopMoving.On(SetDefaultDistance);
    }
}
