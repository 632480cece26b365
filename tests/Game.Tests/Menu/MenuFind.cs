using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Spine;
using GameCore.Menu;

namespace Game.Tests.Menu;

/// <summary>
/// The menu's windows and the project-wide controllers, found in the running host's loaded scenes each time they
/// are read, so a reload or a second host is seen at once.
/// </summary>
internal static class MenuFind
{
    public static DiContainer Project => ProjectContext.Instance.Container;

    public static MenuWindowUIMain Main => GameObject.FindFirstObjectByType<MenuWindowUIMain>(true)!;

    public static MenuUI Tabs => GameObject.FindFirstObjectByType<MenuUI>(true)!;

    public static PlanetsView Carousel => GameObject.FindFirstObjectByType<PlanetsView>(true)!;

    public static SavesController Saves => Project.Resolve<SavesController>();

    public static EnergyController Energy => Project.Resolve<EnergyController>();

    public static GlobalInventoryController Inventory => Project.Resolve<GlobalInventoryController>();

    public static GameSaveData.InternalSaveData Progress => Project.Resolve<GameSaveData>().value;
}
