using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Presenters;
using QueltCore.Game.Settings;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Installers.SceneContext;

/// <summary>
/// The on-screen joystick of a scene: nothing unless the controls enable it; then the enable-permission holders,
/// and, when the scene (not the main character's context) owns it, the joystick controller and its presenter,
/// made at context start.
/// </summary>
public class JoystickInstaller : ComponentInstaller
{
    public GameCoreSettings? settings => GameCoreSettings.def;

    public override void InstallBindings()
    {
        var s = settings;
        if (!s || !s!.controls.enableJoystick) return;
        Container.BindDefault<JoystickEnablePermissionController>();
        if (!s.controls.bindJoystickInSceneContext) return;
        Container.BindInterfacesAndSelfTo<JoystickController>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<JoystickPresenter>().AsSingle().NonLazy();
    }
}
