using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.Models;

namespace GameCore.GameScene.Misc;

/// <summary>
/// Makes the virtual camera on its object follow the main character, once, late in the ordered start (order
/// <see cref="InitOrder"/>, after every character is made), or at once when that start has already passed.
/// A scene without a main character by then keeps the camera where it is and logs a warning.
/// </summary>
public class VCamMainAssignMainCharacterRuntime : InjCoreBehaviour
{
    public const int InitOrder = 100000;

    [Inject] public InteractorCharactersCollection interactorCharactersCollection = null!;
    [Inject] public InitializeInOrderController initializeInOrderController = null!;

    private VirtualCamera? _vCam;

    public VirtualCamera? vCam => _vCam ??= GetComponent<VirtualCamera>();

    public override void Construct()
    {
        base.Construct();
        initializeInOrderController.Add(Assign, InitOrder, true);
    }

    private void Assign()
    {
        var main = interactorCharactersCollection.mainCharacterView;
        var camera = vCam;
        if (!main || !camera)
        {
            Log.Warning($"[VCamMainAssignMainCharacterRuntime] No main character or virtual camera on {GameObject.Name}; the camera keeps its place.");
            return;
        }
        camera!.Follow = main!.Transform;
    }
}
