using System.Collections;
using Engine.Coroutines;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Products;

namespace GameCore.GameScene.Components;

/// <summary>
/// The products in a visitor's hands. The first product puts the visitor into its carrying pose (<see cref="handsCarry"/>'s
/// parameter, its layer raised to full): animated, the product waits 105 ms while the pose blends in (0.1 s); the
/// last product leaving lowers the layer over 0.2 s. The template sets <see cref="handsCarry"/> (with its own layer).
/// </summary>
public class VisitorsHandsProductsCarrier : ArrangeChildrenProductsCarrier
{
    public const float PoseInDuration = 0.1f;
    public const float PoseOutDuration = 0.2f;
    private const float PoseWait = 0.105f;

    public AnimatorParameterApplier? handsCarry;

    private readonly WaitForSeconds _poseWait = new(PoseWait);

    protected override void AddInternal(ProductView product, bool animate)
    {
        base.AddInternal(product, animate);
        if (_products.Count != 1) return;
        if (!animate)
        {
            ApplyPose(0f);
            return;
        }
        isWaitingSomeAnimationToComplete = true;
        ApplyPose(PoseInDuration);
        StartCoroutine(WaitForPose());
    }

    private IEnumerator WaitForPose()
    {
        yield return _poseWait;
        if (isDestroyed || !this) yield break;
        isWaitingSomeAnimationToComplete = false;
    }

    private void ApplyPose(float duration)
    {
        if (!handsCarry) return;
        handsCarry!.Apply();
        handsCarry.SetLayerWeight(1f, duration);
    }

    protected override void GetOutInternal(ProductView product)
    {
        base.GetOutInternal(product);
        if (_products.Count == 0 && handsCarry) handsCarry!.SetLayerWeight(0f, PoseOutDuration);
    }
}
