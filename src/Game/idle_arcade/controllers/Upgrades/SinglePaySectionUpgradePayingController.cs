/*
 * Ties the level-by-level upgrade flow to one pay section. After a full payment the base class
 * raises the level, calls Next to clear the payment, validates to show the new price, and at the
 * top level calls ReachedMax to hide the section.
 */
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Misc;

namespace QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

/// <summary>An upgrade paid through one upgrade pay section whose price follows the level; shown by validation unless told not to.</summary>
public abstract class SinglePaySectionUpgradePayingController : UpgradePayingController
{
    public bool autoReveal = true;

    public abstract UpgradePaySection upgradePaySection { get; }

    public abstract int GetPrice();

    public override GameObject? linkToDisposeSaveData => upgradePaySection.GameObject;

    public override void Construct()
    {
        base.Construct();
        Subscribe(upgradePaySection);
        // The stored payment can be read only after the base Construct has created the record.
        upgradePaySection.SetPayed(GetSavePayed());
    }

    protected override void ValidateInternal(bool animateRequest) => ValidatePaySection();

    public virtual void ValidatePaySection()
    {
        var section = upgradePaySection;
        section.SetState(PaySectionState.Unlocked);
        section.GameObject.SetActive(autoReveal);
        section.SetPrice(GetPrice());
    }

    protected override void Next()
    {
        upgradePaySection.SetPayed(0);
        // Saving goes through TryGetPayed, which reads the section, so the section must be zeroed
        // first for the record to receive 0.
        SavePayedAmountInternal(upgradePaySection);
    }

    protected override void ReachedMax() => upgradePaySection.GameObject.SetActive(false);

    protected override bool TryGetPayed(PaySection paySection, out int payed)
    {
        if (ReferenceEquals(paySection, upgradePaySection))
        {
            payed = paySection.payed;
            return true;
        }
        payed = -1;
        return false;
    }
}
