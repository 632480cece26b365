using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using GameCore.GameScene.Components.Products;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;

namespace GameCore.GameScene.Controllers.ObjectContext.Visitors;

/// <summary>
/// Takes visitors out of the bank: a leaving visitor stops walking, shrinks to nothing (0.5 s, in-back) and is removed
/// from the visitors collection (its object destroyed, with whatever it still holds). <see cref="Exit"/> first returns
/// the visitor's package, if it carries one, to the product pool emptied of its clothing item and shown, so the next
/// spawn of that package is a new one. Bound by default in the visitors' context.
/// </summary>
public class VisitorExitController : ControllerInternal
{
    public const string PayLabel = "VisitorPay";
    public const float ShrinkDuration = 0.5f;

    [Inject] public VisitorsCollection visitorsCollection = null!;
    [Inject(Optional = true)] public ProductSpawnController? productSpawnController;

    public void Exit(VisitorCharacterModel visitor) =>
        visitor.RunCoroutine(ExitWalking(visitor, () => ReturnPackage(visitor)), PayLabel);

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

    private void ReturnPackage(VisitorCharacterModel visitor)
    {
        if (!visitor.view || productSpawnController is null) return;
        var package = visitor.view.GetComponentInChildren<PackageProduct>(true);
        if (!package) return;
        package!.Restore();
        productSpawnController.Despawn(package);
    }
}
