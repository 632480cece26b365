using Engine.Injection;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Misc;
using QueltCore.Content.Windows;
using QueltCore.Game.Settings;
using QueltCore.Game.Tools.EventCatcherService;
using QueltCore.Tools.Extensions;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Controllers.MiniGames;
using QueltSDK.Modules.IdleArcade.Controllers.Products;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The test scene's own bindings over the framework's scene services: the scene's event catcher and routine host,
/// the joystick (drawn where the player presses, with its size), one storages collection for the whole floor, the upgrades (when the project has none) and
/// the mini games' exit button.
/// The idle-arcade module's installers sit beside it on the scene context.
/// </summary>
public class IdleArcadeTestSceneInstaller : QueltCoreSceneInstaller
{
    public override string currSceneName => IdleArcadeTestScene.Name;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Bind<EventCatcher>().FromComponentInHierarchy(true).AsSingle();
        Container.Bind<RoutineHost>().FromComponentInHierarchy(true).AsSingle();
        SceneCanvas.BindJoystick(Container, IdleArcadeTestTuning.JoystickRadius);
        Container.BindDefault<ProductStoragesCollection>();
        // The project binds the upgrades only when the core settings enable them; the carry upgrade needs them here.
        if (!Container.HasBinding<UpgradesControllerOvsolete>()) Container.BindDefault<UpgradesControllerOvsolete>();
        if (!Container.HasBinding<UpgradesAvailabilityWatchController>()) Container.BindDefault<UpgradesAvailabilityWatchController>();
        Container.Bind<ButtonExitMiniGame>().FromComponentInHierarchy(true).AsSingle();
    }
}
