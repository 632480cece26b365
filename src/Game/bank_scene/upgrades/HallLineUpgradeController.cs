using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Components.Units;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace GameCore.GameScene.Controllers.ObjectContext.HallLine;

/// <summary>
/// Upgrades one hall line, two levels, saved as "HallLineUpgrade" + the line's index and priced by the line's price
/// formula at level + 1. The level decides how many products each visitor of the line brings: level + 1.
/// </summary>
public class HallLineUpgradeController : UnitVariantsUpgradeController
{
    [Inject] public HallLineUnitView view = null!;
    [Inject(Optional = true)] public HallLineUnits? lines;
    [Inject(Optional = true)] public HallLinesUpgradeController? allLinesUpgrade;

    public override int index => lines ? lines!.list.IndexOf(view) : 0;

    protected override string saveKeyPrefix => "HallLineUpgrade";

    public override UpgradePaySection upgradePaySection =>
        view.upgradePaySection ?? throw new InvalidOperationException($"Set the upgrade pay section of the hall line {view.GameObject.Name}.");

    public override IReadOnlyList<Transform> variants => view.variants;

    public override QueltSDK.Modules.IdleArcade.Components.Units.UnitView unit => view;

    public override int allUnitsRate => allLinesUpgrade?.rate ?? 0;

    public override int GetPrice() => view.upgradePriceConfig?.priceConfig.CalculateToInt(rate + 1) ?? 0;

    /// <summary>How many products each visitor of this line brings.</summary>
    public int productsPerVisitor => rate + 1;
}
