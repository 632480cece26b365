using QueltCore.Game.GameBalance;
using QueltSDK.Modules.IdleArcade.Controllers.Units.Opening;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// Opens a locked counter once its pay spot is paid in full (bill by bill from the balance), saved under the
/// counter's object name; opening re-probes the walkable grid under the counter's update bounds, so the visitors
/// path to its line from then on.
/// </summary>
public class ServingUnitOpeningController : SingleUnitOpeningController<ServingUnitView>
{
    private GameBalancePropertyConfig? _price;

    public override GameBalancePropertyConfig priceConfig =>
        _price ??= new GameBalancePropertyConfig { formula = GameBalanceFormula.Preset, presetValues = [view.openPrice] };

    public override string saveKey => view.GameObject.Name;
}
