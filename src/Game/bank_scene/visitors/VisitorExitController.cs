using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;

namespace GameCore.GameScene.Controllers.ObjectContext.Visitors;

/// <summary>
/// Takes visitors out of the bank: a leaving visitor stops walking, shrinks to nothing (0.5 s, in-back) and is removed
/// from the visitors collection (its object destroyed). <see cref="Exit"/> also returns the product still under the
/// visitor, if any, to the product pool first, so a carried package is not lost with the visitor. Bound by default in
/// the visitors' context.
/// </summary>
public class VisitorExitController : ControllerInternal
{
    public const string PayLabel = "VisitorPay";
    public const float ShrinkDuration = 0.5f;

    [Inject] public VisitorsCollection visitorsCollection = null!;
    [Inject(Optional = true)] public ProductSpawnController? productSpawnController;

    public void Exit(VisitorCharacterModel visitor) =>
        visitor.RunCoroutine(ExitWalking(visitor, () => ReturnProduct(visitor)), PayLabel);

    public IEnumerator ExitWalking(VisitorCharacterModel visitor, Action? beforeRemove)
    {
        var view = visitor.view;
        if (view)
        {
            var moving = view.GetModule<CharacterMovingModule>(false);
            if (moving)
            {
                moving!.SetMoving(true);
                moving.SetMoving(false);
            }
            yield return view.Transform.TweenScale(0f, ShrinkDuration).SetEase(Ease.InBack).SetLink(view.GameObject).WaitForCompletion();
        }
        beforeRemove?.Invoke();
        visitorsCollection.Remove(visitor);
    }

    private void ReturnProduct(VisitorCharacterModel visitor)
    {
        if (!visitor.view || productSpawnController is null) return;
        var product = visitor.view.GetComponentInChildren<ProductView>(true);
        if (product) productSpawnController.Despawn(product!);
    }
}
