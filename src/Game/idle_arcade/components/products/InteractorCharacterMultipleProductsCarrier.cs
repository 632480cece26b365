using System.Collections;
using Engine.Coroutines;
using Engine.Injection;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Controllers.Characters;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Components.Products;

/// <summary>
/// A character's stacks in several hands, one carry pose per arranger. A hand that starts carrying first takes
/// its pose and holds new products back for 50 ms (unscaled). Dropping sends the products back to their storages;
/// it drops everything when its character picks up a visitor. Dropping one kind only is not supported.
/// </summary>
public class InteractorCharacterMultipleProductsCarrier : MultipleArrangeChildrenProductsCarrier
{
    private const float HandPoseWait = 0.05f;

    public List<AnimatorParameterApplier> _carryAnimatorAppliers = [];

    [Inject] public InteractorCharacterProductCarriersController carriersController = null!;
    [Inject] public InteractorCharacterModel interactor = null!;

    public override void Construct()
    {
        base.Construct();
        hub.Get<IASgnl.VisitorSignals.Stack>().On((who, _) =>
        {
            if (products.Count > 0 && ReferenceEquals(who, interactor)) DropAll(true);
        });
    }

    protected override void AddInternal(ProductView product, bool animate) => StartCoroutine(AddToHand(product));

    private IEnumerator AddToHand(ProductView product)
    {
        var arranger = ChooseNextArranger();
        if (arranger.count > 0)
        {
            PlaceOn(arranger, product);
            yield break;
        }
        isWaitingSomeAnimationToComplete = true;
        var index = _childrenArrangers.IndexOf(arranger);
        if (index < _carryAnimatorAppliers.Count) _carryAnimatorAppliers[index].Apply();
        yield return new WaitForSecondsRealtime(HandPoseWait);
        isWaitingSomeAnimationToComplete = false;
        PlaceOn(arranger, product);
    }

    protected override void GetOutInternal(ProductView product)
    {
        base.GetOutInternal(product);
        for (var i = 0; i < _childrenArrangers.Count; i++)
        {
            var arranger = _childrenArrangers[i];
            if (!arranger.Contains(product.Transform)) continue;
            if (arranger.count == 0 && i < _carryAnimatorAppliers.Count) Release(_carryAnimatorAppliers[i]);
            break;
        }
    }

    protected override void OnProductsListChange()
    {
        foreach (var applier in _carryAnimatorAppliers) Release(applier);
    }

    protected override void DropAllInternal(bool animate) => carriersController.ReturnAll(this, animate);

    protected override void DropAllOfInternal(ProductDataConfig config, bool animate) =>
        throw new NotImplementedException("Dropping one kind is not supported by a carrier spread over hands.");

    private static void Release(AnimatorParameterApplier applier) => applier.SetLayerWeight(0f, applier.layerWeightApplyDuration);
}
