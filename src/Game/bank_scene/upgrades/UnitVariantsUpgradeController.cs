using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Floor;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Misc;

namespace GameCore.GameScene.Controllers.ObjectContext;

/// <summary>
/// An upgrade of one bank unit, two levels, saved in the floor's domain under <see cref="saveKeyPrefix"/> + the unit's
/// index in its list, whose level picks the unit's look: a purchase swaps
/// look level − 1 for look level (free tweens linked to the pay section), a start-up shows only the look at the
/// level. The section is unlocked before the base construction, so it is payable from the start.
/// Decide: the section is offered only while its unit is open (re-checked when the unit's activation completes), so
/// nobody pays to upgrade a desk or a line that is still closed.
/// Decide: the unit's look follows the higher of this level and the level of its list's all-units upgrade
/// (<see cref="allUnitsRate"/>), whichever controller validates last, so the look is the same after any order of
/// purchases and after a restart; a purchase that does not raise that higher level swaps nothing.
/// </summary>
public abstract class UnitVariantsUpgradeController : SinglePaySectionUpgradePayingController
{
    [Inject(Optional = true)] public VfxStack? vfxStack;
    [Inject(Optional = true)] public LevelDriller? levelDriller;

    public override string? saveDomain => levelDriller ? levelDriller!.id : null;

    public override int maxLevel => 2;

    public override string saveKey => saveKeyPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The unit's kind in its save key.</summary>
    protected abstract string saveKeyPrefix { get; }

    /// <summary>The unit's position in its list (0 outside one).</summary>
    public abstract int index { get; }

    public abstract IReadOnlyList<Transform> variants { get; }

    public abstract UnitView unit { get; }

    /// <summary>The level of the upgrade of every unit of the list, or 0 without one.</summary>
    public abstract int allUnitsRate { get; }

    /// <summary>The index of the look shown: the higher of this level and the all-units level.</summary>
    public int lookLevel => Math.Max(rate, allUnitsRate);

    public override void Construct()
    {
        upgradePaySection.SetState(PaySectionState.Unlocked);
        base.Construct();
        unit.onActivateComplete.On(ValidatePaySection);
    }

    public override void ValidatePaySection()
    {
        base.ValidatePaySection();
        if (IsMax() || !unit.isActive) upgradePaySection.GameObject.SetActive(false);
    }

    protected override void ValidateInternal(bool animateRequest)
    {
        base.ValidateInternal(animateRequest);
        if (!animateRequest)
        {
            VariantsSwap.ShowOnly(variants, lookLevel);
            return;
        }
        if (VariantsSwap.PairBetween(variants, Math.Max(rate - 1, allUnitsRate), lookLevel) is { } pair) ReplaceVariants(pair.currVar, pair.newVar);
    }

    public void ReplaceVariants(Transform currVar, Transform newVar) =>
        VariantsSwap.Play(new PairVariants(currVar, newVar), upgradePaySection.GameObject, vfxStack);
}
