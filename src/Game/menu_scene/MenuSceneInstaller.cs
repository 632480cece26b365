using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Tools.Extensions;

namespace GameCore.Menu;

/// <summary>
/// The menu scene's bindings, in order: its ordered start, the upgrades controller and the upgrades window (found
/// in the scene, inactive objects included: it is a hidden tab at start), then the ordered start's execution order
/// <see cref="InitializeInOrderExecutionOrder"/>, so it initialises after the scene's other initialisables.
/// </summary>
public class MenuSceneInstaller : ComponentInstaller
{
    public const string SceneName = "MenuScene";
    public const int InitializeInOrderExecutionOrder = 1000000;

    public override void InstallBindings()
    {
        Container.BindDefault<InitializeInOrderController>();
        Container.BindDefault<UpgradesController>();
        Container.BindDefault<MenuWindowUIUpgrades>().FromComponentInHierarchy(true);
        Container.BindExecutionOrder<InitializeInOrderController>(InitializeInOrderExecutionOrder);
    }
}
