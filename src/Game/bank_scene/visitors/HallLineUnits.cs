using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.ObjectContext;
using QueltCore.Game.DataConfigs;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Units;

namespace GameCore.GameScene.Components.CachedLists;

/// <summary>
/// Every hall line of the bank in scene order; line i serves desk i. The scene sets <see cref="upgradePaySection"/>
/// and <see cref="upgradePriceConfig"/> (the all-lines upgrade, priced by its value formula at level + 1), the
/// <see cref="benches"/> and <see cref="fencings"/> whose children are their looks per all-lines level, and the list's
/// opening <c>_priceConfig</c>.
/// </summary>
public class HallLineUnits : UnitViews<HallLineUnitView>
{
    public UpgradePaySection? upgradePaySection;
    public UpgradePropertyDataConfig? upgradePriceConfig;
    public List<Transform> fencings = [];
    public List<Transform> benches = [];

    [Inject(Optional = true)] public HallLinesOpeningController? openingController;
}
