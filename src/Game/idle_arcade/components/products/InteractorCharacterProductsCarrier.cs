using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Controllers.Characters;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Components.Products;

/// <summary>
/// A character's stack. When the character starts carrying it applies the carry pose and, unless told not to,
/// holds new products back until the pose has blended in (its layer-weight time + 50 ms, unscaled). Dropping sends
/// the products back to their storages through the character's carriers controller. It drops everything when its
/// view asks so on paying or on picking up a visitor.
/// </summary>
public class InteractorCharacterProductsCarrier : ArrangeChildrenProductsCarrier
{
    private const float PoseExtraWait = 0.05f;

    public AnimatorParameterApplier? _carryAnimatorApplier;
    public bool _waitUntilCarryAnimationComplete = true;

    [Inject] public InteractorCharacterProductCarriersController carriersController = null!;
    [Inject] public InteractorCharacterModel interactor = null!;

    private TimerTween? _pendingWait;
    private readonly List<ProductView> _waitingForPose = [];

    public override void Construct()
    {
        base.Construct();
        var view = interactor.view;
        if (view.dropProductsOnPaying)
            hub.Get<IASgnl.GraduallyPayingSignals.Run>().On(() =>
            {
                if (products.Count > 0) DropAll(true);
            });
        if (view.dropProductsOnCollectingVisitors)
            hub.Get<IASgnl.VisitorSignals.Stack>().On((who, _) =>
            {
                if (products.Count > 0 && ReferenceEquals(who, interactor)) DropAll(true);
            });
    }

    protected override void PreAddInternal(ProductView product)
    {
        if (_products.Count != 0 || _preAddedProducts.Count != 1 || _pendingWait is not null) return;
        if (_carryAnimatorApplier) _carryAnimatorApplier!.Apply();
        if (!_waitUntilCarryAnimationComplete) return;
        isWaitingSomeAnimationToComplete = true;
        var seconds = (float)Math.Round((_carryAnimatorApplier ? _carryAnimatorApplier!.layerWeightApplyDuration : 0f) * 1000f) / 1000f + PoseExtraWait;
        _pendingWait = Tween.DelayedCall(seconds, OnPosed, unscaled: true).SetLink(GameObject);
    }

    // Parents the held-back products before the flag drops, so their slots are known when their adds resume.
    private void OnPosed()
    {
        _pendingWait = null;
        foreach (var product in _waitingForPose) product.Transform.SetParent(container);
        _waitingForPose.Clear();
        isWaitingSomeAnimationToComplete = false;
    }

    protected override void AddInternal(ProductView product, bool animate)
    {
        if (_waitUntilCarryAnimationComplete && _pendingWait is not null) _waitingForPose.Add(product);
        else product.Transform.SetParent(container);
    }

    protected override void GetOutInternal(ProductView product)
    {
        if (_products.Count == 0) ReleasePose();
        base.GetOutInternal(product);
    }

    protected override void OnProductsListChange()
    {
        if (carriersController.countAllCarryingProducts == 0) ReleasePose();
    }

    protected override void DropAllInternal(bool animate) => carriersController.ReturnAll(this, animate);

    protected override void DropAllOfInternal(ProductDataConfig config, bool animate) => carriersController.ReturnAllOf(this, config, animate);

    private void ReleasePose()
    {
        if (_carryAnimatorApplier) _carryAnimatorApplier!.SetLayerWeight(0f, _carryAnimatorApplier.layerWeightApplyDuration);
    }
}
