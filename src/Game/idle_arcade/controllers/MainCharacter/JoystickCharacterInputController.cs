using System.Numerics;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;

namespace QueltSDK.Modules.IdleArcade.Controllers.MainCharacter;

/// <summary>
/// Hands the joystick to the main character: while the stick is held its world direction goes to the walker's
/// input; pressing starts the character's moving module, releasing zeroes the direction first and then stops it,
/// so whoever reacts to the stop sees a character that no longer steers. A press while it already moves (the
/// joystick's base following the finger) starts nothing new. A character without a moving module is
/// a scene fault and throws at injection.
/// </summary>
public class JoystickCharacterInputController : CoreController, IJoystickWorldAgent
{
    [Inject] public ScreenJoystickCharacterInput joystickCharacterInput = null!;
    [Inject] public MainCharacterView mainCharacterView = null!;

    private CharacterMovingModule _movingModule = null!;

    public override void Construct()
    {
        base.Construct();
        _movingModule = mainCharacterView.GetModule<CharacterMovingModule>(true)!;
    }

    // A joystick whose base is dragged along announces a new press every frame; the walk started by the first one
    // goes on, so the interaction controller measures the move from where it really began.
    public void JoystickStartUsing()
    {
        if (!_movingModule.isMoving) _movingModule.StartMoving();
    }

    public void JoystickStopUsing()
    {
        joystickCharacterInput.SetJoystickDirection(Vector3.Zero);
        _movingModule.StopMoving();
    }

    public void UpdateJoystickDirection(Vector3 direction) => joystickCharacterInput.SetJoystickDirection(direction);
}
