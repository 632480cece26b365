using System.Numerics;
using Engine.Injection;
using Engine.Tweening;
using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Floor;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

namespace GameCore.GameScene.Controllers.ObjectContext.CashierDesk;

/// <summary>
/// Hires the cashier of one desk: a single level, saved as the desk object's name + "CashierDeskCashier" in the
/// floor's domain, priced by the desks list's hire formula at the desk's index + 1. Once hired the cashier's figure
/// is shown (growing in at the purchase) and the work spot and the hire section are hidden for good; the desk's work
/// controller switches to the cashier on <c>onUpgrade</c>.
/// Decide: the hire section is offered only while the desk is open (re-checked when its activation completes).
/// </summary>
public class CashierDeskHireCashierController : SinglePaySectionUpgradePayingController
{
    [Inject] public CashierDeskUnitView view = null!;
    [Inject(Optional = true)] public CashierDeskUnits? desks;
    [Inject(Optional = true)] public LevelDriller? levelDriller;

    public int index => desks ? desks!.list.IndexOf(view) : 0;

    public override int maxLevel => 1;

    public override string saveKey => view.GameObject.Name + "CashierDeskCashier";

    public override string? saveDomain => levelDriller ? levelDriller!.id : null;

    public override UpgradePaySection upgradePaySection =>
        view.buyCashierPaySection ?? throw new InvalidOperationException($"Set the hire pay section of the desk {view.GameObject.Name}.");

    public override int GetPrice() => desks ? desks!.buyCashierPriceConfig?.valueConfig.CalculateToInt(index + 1) ?? 0 : 0;

    public override void Construct()
    {
        base.Construct();
        view.onActivateComplete.On(ValidatePaySection);
    }

    public override void ValidatePaySection()
    {
        base.ValidatePaySection();
        if (rate > 0 || !view.isActive) upgradePaySection.GameObject.SetActive(false);
    }

    protected override void ValidateInternal(bool animateRequest)
    {
        base.ValidateInternal(animateRequest);
        var hired = rate > 0;
        if (view.cashierAnimator) view.cashierAnimator!.GameObject.SetActive(hired);
        if (view.workInteractSpot) view.workInteractSpot!.GameObject.SetActive(!hired);
    }

    protected override void Next()
    {
        base.Next();
        var cashier = view.cashierAnimator;
        if (!cashier) return;
        var t = cashier!.Transform;
        cashier.GameObject.SetActive(true);
        t.LocalScale = Vector3.Zero;
        t.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetLink(cashier.GameObject);
    }
}
