using Engine.Injection;
using QueltCore.Game.GameBalance;
using QueltSDK.Modules.IdleArcade.Controllers.Astar;
using QueltSDK.Modules.IdleArcade.Controllers.Units.Opening;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// Opens a locked counter once its pay spot is paid in full (bill by bill from the balance), saved under the
/// counter's object name. As the counter opens, the walkable grid over its fence and counter is re-probed, so the
/// visitors path to its line from then on.
/// </summary>
public class ServingUnitOpeningController : SingleUnitOpeningController<ServingUnitView>
{
    [Inject(Optional = true)] public AstarGridGraphsController? gridGraphs;

    private GameBalancePropertyConfig? _price;

    public override GameBalancePropertyConfig priceConfig =>
        _price ??= new GameBalancePropertyConfig { formula = GameBalanceFormula.Preset, presetValues = [view.openPrice] };

    public override string saveKey => view.GameObject.Name;

    protected override void OnActivate(ServingUnitView unit, bool animateRequest)
    {
        if (gridGraphs is null) return;
        foreach (var box in unit._graphBounds) gridGraphs.Scan(box);
    }
}
