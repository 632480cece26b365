using System.Numerics;
using Engine.Injection;
using QueltCore.Game.Misc.Refs;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;

/// <summary>
/// The main character's walker: the joystick steers it relative to the main camera, the camera's right and forward
/// laid on the character's ground plane. Without a main camera it stands still.
/// </summary>
public class MainCharacterSimpleWalkerController : IASimpleWalkerController
{
    [Inject(Optional = true)] public MainCameraRef? mainCameraRef { get; set; }

    protected override Vector3 CalculateMovementDirectionInternal()
    {
        if (!mainCameraRef || _characterInput is null) return Vector3.Zero;
        var camera = mainCameraRef!.Transform;
        // The planet mode lays the camera on the plane at the character's position (unprojected at the origin itself).
        var plane = mover.UpMode == Engine.Characters.CharacterUpMode.FromOrigin ? _trs.Position : up;
        return OnGroundPlane(camera.Right, plane) * _characterInput.GetHorizontalMovementInput()
            + OnGroundPlane(camera.Forward, plane) * _characterInput.GetVerticalMovementInput();
    }
}
