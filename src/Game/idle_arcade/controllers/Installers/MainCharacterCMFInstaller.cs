using Engine.Characters;
using Engine.Injection;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;
using QueltSDK.Modules.IdleArcade.Controllers.MainCharacter;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>
/// Beside the main character's installer: the mover, the walker and the joystick input of the character (looked up
/// on the installer's object unless set), then the joystick input, locomotion ratio and walker speed controllers.
/// </summary>
public class MainCharacterCMFInstaller : ComponentInstaller
{
    public CharacterMover? _mover;
    public MainCharacterSimpleWalkerController? _simpleWalkerController;
    public ScreenJoystickCharacterInput? _screenJoystickCharacterInput;

    public override void InstallBindings()
    {
        Container.BindInstance(_mover ??= Require<CharacterMover>());
        Container.BindInstance(_simpleWalkerController ??= Require<MainCharacterSimpleWalkerController>());
        Container.BindInstance(_screenJoystickCharacterInput ??= Require<ScreenJoystickCharacterInput>());
        Container.BindDefault<JoystickCharacterInputController>();
        Container.BindDefault<MainCharacterLocomotionRatioController>();
        Container.BindDefault<MainCharacterWalkerSpeedController>();
    }

    private T Require<T>() where T : Engine.Core.Component =>
        GetComponent<T>() ?? throw new InvalidOperationException($"Put a {typeof(T).Name} on {GameObject.Name} or set it on its installer.");
}
