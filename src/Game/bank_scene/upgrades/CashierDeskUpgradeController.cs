using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Components.Units;
using QueltCore.Game.Controllers;
using QueltCore.Game.Models;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace GameCore.GameScene.Controllers.ObjectContext.CashierDesk;

/// <summary>
/// Raises one desk's stack capacity, two levels, saved as "CashierDeskUpgrade" + the desk's index. The capacity is the
/// desk's capacity formula at level + 1 (<c>CashierDeskCapacityValueProvider</c>); a purchase tells the desk's stack it
/// changed first, so a desk blocked by a full stack serves again at once. The price is the capacity upgrade model's
/// (its level follows this level + 1; the model is keyed by the config's id, so every desk needs a config of its own);
/// without the scene's upgrades controller it is the config's price formula at level + 1.
/// Decide: at start-up the model's saved level is set back to this level + 1 when the two records disagree (a kill
/// between their writes), so the price always belongs to the level on sale.
/// </summary>
public class CashierDeskUpgradeController : UnitVariantsUpgradeController
{
    [Inject] public CashierDeskUnitView view = null!;
    [Inject(Optional = true)] public CashierDeskUnits? desks;
    [Inject(Optional = true)] public UpgradesControllerOvsolete? upgradesController;
    [Inject(Optional = true)] public CashierDesksUpgradeController? allDesksUpgrade;

    private UpgradePropertyModel? _capacityModel;

    public override int index => desks ? desks!.list.IndexOf(view) : 0;

    protected override string saveKeyPrefix => "CashierDeskUpgrade";

    public override UpgradePaySection upgradePaySection =>
        view.upgradePaySection ?? throw new InvalidOperationException($"Set the upgrade pay section of the desk {view.GameObject.Name}.");

    public override IReadOnlyList<Transform> variants => view.variants;

    public override QueltSDK.Modules.IdleArcade.Components.Units.UnitView unit => view;

    public UpgradePropertyModel? capacityModel => _capacityModel;

    public override int allUnitsRate => allDesksUpgrade?.rate ?? 0;

    public override void Initialize()
    {
        if (upgradesController is not null && view.capacityPropertyConfig is not null)
        {
            _capacityModel = upgradesController.GetModel(view.capacityPropertyConfig, saveDomain);
            if (_capacityModel.level != rate + 1) _capacityModel.SetLevel(rate + 1);
        }
        base.Initialize();
    }

    public override int GetPrice() =>
        _capacityModel?.priceInt ?? view.capacityPropertyConfig?.priceConfig.CalculateToInt(rate + 1) ?? 0;

    protected override void OnUpgradeInternal(bool animate) => _capacityModel?.SetLevel(rate + 1);

    protected override void Next()
    {
        view.productsCarrier.onChange.Dispatch();
        base.Next();
    }
}
