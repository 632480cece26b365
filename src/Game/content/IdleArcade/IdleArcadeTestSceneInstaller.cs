using Engine.Injection;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltCore.Game.Tools.EventCatcherService;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Controllers.Paying;
using QueltSDK.Modules.IdleArcade.Controllers.Products;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The test scene's own bindings over the framework's scene services: the scene's event catcher and routine host,
/// the joystick's size, one storages collection for the whole floor and the gradual payment into pay spots.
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
        Container.BindInstance(new JoystickSettings { radius = IdleArcadeTestTuning.JoystickRadius, followWhenOutside = true });
        Container.BindDefault<ProductStoragesCollection>();
        // Bills thrown at pay spots: one gradual payment for the scene.
        Container.BindDefault<GraduallyPayingController>();
    }
}
