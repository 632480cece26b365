using Engine.Injection;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Spine;
using GameCore.GameScene.UI;
using QueltCore.Content.Windows;
using QueltCore.Game.Controllers;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Misc;
using QueltCore.Game.Tools.EventCatcherService;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Controllers.MiniGames;
using QueltSDK.Modules.IdleArcade.Controllers.Products;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank scene's bindings over the framework's scene services: the loaded floor's identity (its id names the save
/// domain of every bank record), the scene registry through which desks, lines and vault find each other, the event
/// catcher and routine host, the joystick, one storages collection for the floor, the upgrades (the bank's upgrade
/// controllers keep their levels in their models), the bank's effects player, the mini games' exit button, the way back to the menu, the vault's progress bar on the screen, and
/// then the scene-loaded signal on the project bus (the loading screen waits for it). The floor is found in the
/// scene, inactive objects included.
/// </summary>
public class BankSceneInstaller : QueltCoreSceneInstaller
{
    [Inject] private SignalBus _signalBus = null!;

    public override string currSceneName => BankContent.SceneName;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.BindDefault<LevelDriller>().FromComponentInHierarchy(true);
        Container.BindDefault<SceneRefsRegistry>();
        Container.Bind<EventCatcher>().FromComponentInHierarchy(true).AsSingle();
        Container.Bind<RoutineHost>().FromComponentInHierarchy(true).AsSingle();
        SceneCanvas.BindJoystick(Container, BankTuning.JoystickRadius);
        Container.BindDefault<ProductStoragesCollection>();
        if (!Container.HasBinding<UpgradesControllerOvsolete>()) Container.BindDefault<UpgradesControllerOvsolete>();
        if (!Container.HasBinding<UpgradesAvailabilityWatchController>()) Container.BindDefault<UpgradesAvailabilityWatchController>();
        Container.BindDefault<VfxsController>();
        Container.Bind<ButtonExitMiniGame>().FromComponentInHierarchy(true).AsSingle();
        Container.Bind<MenuSceneExit>().AsSingle();
        Container.Bind<CapitalizationProgressBar>().FromComponentInHierarchy(true).AsSingle();
        _signalBus.Fire<SignalsInstaller.SignalGameSceneLoaded>();
    }

    protected override void BindSeasonStepProgressDisplayBuilder() { }
}
