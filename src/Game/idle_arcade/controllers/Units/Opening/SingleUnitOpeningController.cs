/*
 * Keeps one unit and its pay section in step with a saved open flag and partial payment. A full
 * payment sets the flag through SaveAsPayed, and later validation goes through ValidateUnit, which
 * activates an open unit or offers a closed one at its stored payment.
 */
using Engine.Injection;
using QueltCore.Game.GameBalance;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace QueltSDK.Modules.IdleArcade.Controllers.Units.Opening;

/// <summary>Opens one unit outside any list, priced at level 1; its record (open, paid) is disposed with the unit.</summary>
public abstract class SingleUnitOpeningController<TUnit> : OpeningUnitController<TUnit> where TUnit : UnitView
{
    [Inject] public TUnit view = null!;

    private SingleUnitOpeningSaveData _saveData = null!;

    public abstract GameBalancePropertyConfig priceConfig { get; }

    public bool isOpen => _saveData.value.open;

    public override void Construct()
    {
        _saveData = new SingleUnitOpeningSaveData(saveKey, view.GameObject, saveDomain);
        base.Construct();
        var section = view.paySection!;
        Subscribe(section);
        section.SetPayed(_saveData.value.payed);
    }

    public void SetOpenManually(bool value)
    {
        // The flag is written first because validation decides from it.
        _saveData.value.open = value;
        Validate(false);
    }

    protected override void ValidateInternal(bool animateRequest) => ValidateUnit(animateRequest);

    protected override void SavePayedAmountInternal(PaySection paySection)
    {
        // Once the unit is open, later saves from its section no longer change the stored payment.
        if (!_saveData.value.open) _saveData.value.payed = paySection.payed;
    }

    protected override void SaveAsPayed(UnitPaySection unitPaySection) => _saveData.value.open = true;

    private void ValidateUnit(bool animateRequest)
    {
        if (_saveData.value.open)
        {
            // Without force, a unit that is already active is left alone, so repeated validation
            // does not restart its activation.
            Activate(view, animateRequest, false);
            return;
        }
        var section = view.paySection!;
        section.SetPayed(_saveData.value.payed);
        section.SetPrice(priceConfig.CalculateToInt(1));
        section.SetState(PaySectionState.Unlocked);
        if (section.leftToPay > 0) return;
        Activate(view, animateRequest, false);
        // Activating an inactive unit sets its section to Payed, so Hidden must be set afterwards
        // to be the state that remains.
        section.SetState(PaySectionState.Hidden);
    }
}
