using Engine.Injection;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.ObjectContext;
using QueltCore.Game.DataConfigs;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;

namespace GameCore.GameScene.Components.CachedLists;

/// <summary>
/// Every cashier desk of the bank in scene order; a desk's position in the list is its index. All desks pay into the
/// one money storage of <see cref="moneyStorageModule"/>, the first among the list's descendants (inactive ones
/// included), looked up once. The scene sets <see cref="upgradePaySection"/> (the all-desks upgrade),
/// <see cref="capacityConfig"/> (its price formula prices that upgrade), <see cref="buyCashierPriceConfig"/> (the
/// value formula at desk index + 1 prices a desk's cashier) and the list's own opening <c>_priceConfig</c>.
/// </summary>
public class CashierDeskUnits : UnitViews<CashierDeskUnitView>
{
    public UpgradePaySection? upgradePaySection;
    public UpgradePropertyDataConfig? capacityConfig;
    public UpgradePropertyDataConfig? buyCashierPriceConfig;

    [Inject(Optional = true)] public CashierDesksOpeningController? openingController;

    private MoneyStorageModule? _moneyStorageModuleCached;

    public MoneyStorageModule? moneyStorageModule =>
        _moneyStorageModuleCached ? _moneyStorageModuleCached : _moneyStorageModuleCached = GetComponentInChildren<MoneyStorageModule>(true);
}
