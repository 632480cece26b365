/*
 * Turns the base class's carry list into a visible column: Stack adds the visitor to `visitors`,
 * then StackInternal either refuses it or parents it to the carrier and animates it. Two lists
 * therefore run side by side, the logical `visitors` and the placed `carrier.visitors`, and the
 * second decides the height of the next place and when the shoulder pose goes on or off.
 * ValidateItems works earlier, trimming the interaction candidates so that a full carrier is
 * normally not asked to stack at all.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.API;
using QueltSDK.Modules.IdleArcade.Components.Characters.Carriers;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>
/// Carries visitors in a column on the character's shoulder, each dropping in from 0.4 above its place (staggered
/// 0.1 s per visitor still dropping). As an interaction validator it keeps only as many visitor candidates as there
/// are free places, the nearest first. A visitor refused for lack of space is destroyed and no longer carried.
/// </summary>
public class LayOnShoulderVisitorsStackingController : VisitorsStackingController, IInteractionValidator
{
    public const float PoseBlend = 0.2f;
    public const float DropHeight = 0.4f;
    public const float DropDuration = 0.5f;
    public const float ScaleBackDelay = 0.1f;
    public const float StaggerPerLaying = 0.1f;
    public const float BaseDelay = 0.02f;
    public const float MaxTilt = 3f;

    [Inject] public LayOnShoulderVisitorsStackingCarrier carrier = null!;

    /// <summary>
    /// Visitors whose drop tween has not completed; their number sets the delay of the next drop.
    /// </summary>
    private readonly List<VisitorCharacterModel> _layingVisitors = [];
    /// <summary>
    /// Scratch list, refilled on each ValidateItems call and holding nothing between calls that
    /// matters.
    /// </summary>
    private readonly List<InteractItem> _visitorCandidates = [];

    public override void Construct()
    {
        base.Construct();
        // The view's flag is read once, here; changing it later neither adds nor removes this
        // subscription.
        if (interactor.view.dropVisitorsOnCollectingProducts)
            hub.Get<IASgnl.ProductStorageSignals.Interact>().On((who, _) =>
            {
                if (visitors.Count > 0 && ReferenceEquals(who, interactor)) DropAll();
            });
    }

    protected override void StackInternal(VisitorCharacterModel visitorModel)
    {
        if (!carrier.HasSpace())
        {
            Log.Error("No space in carriers!");
            // Stack has already added the visitor to `visitors`, so it is taken out before its
            // collection destroys the view; otherwise the carried list would keep a destroyed
            // visitor.
            Forget(visitorModel);
            visitorModel.collection?.Remove(visitorModel);
            return;
        }
        var pose = carrier.carryOnShoulder;
        // Only the first visitor raises the pose, so this check must come before the visitor is
        // added to the carrier.
        if (carrier.visitors.Count == 0 && pose)
        {
            pose!.ApplyAsTrigger();
            pose.SetLayerWeight(1f, PoseBlend);
        }
        carrier.visitors.Add(visitorModel);
        var t = visitorModel.view.Transform;
        t.SetParent(carrier.container);
        // Only X is kept and later restored on all three axes, so the visitor is taken to be
        // uniformly scaled. It stays at zero size for ScaleBackDelay.
        var scale = t.LocalScale.X;
        t.LocalScale = Vector3.Zero;
        hub.Get<IASgnl.VisitorStackingSignals.Start>().Dispatch(visitorModel);
        Tween.DelayedCall(ScaleBackDelay, () => t.LocalScale = new Vector3(scale), unscaled: true).SetLink(t.GameObject);
        var index = carrier.visitors.Count - 1;
        // The column grows along the carrier's axis: with a gap of 0.3 the third visitor, index 2,
        // rests 0.6 along it from the start.
        var rest = carrier.start + carrier.axis * (carrier.gap * index);
        t.LocalPosition = rest + new Vector3(0f, DropHeight, 0f);
        // The count is read before this visitor joins the list, so three picked up together wait
        // 0.02, 0.12 and 0.22 s. The Complete signal goes out when the drop starts moving, after
        // that delay, not on landing.
        t.TweenLocalMoveY(rest.Y, DropDuration).SetEase(Ease.OutBack)
            .SetDelay(StaggerPerLaying * _layingVisitors.Count + BaseDelay).SetLink(t.GameObject)
            .OnStart(() => hub.Get<IASgnl.VisitorStackingSignals.Complete>().Dispatch(visitorModel))
            .OnComplete(() =>
            {
                carrier.hapticService?.Selection();
                _layingVisitors.Remove(visitorModel);
            });
        var tilt = Rand.Range(-MaxTilt, MaxTilt);
        t.LocalEulerAngles = new Vector3(tilt, tilt, tilt);
        _layingVisitors.Add(visitorModel);
    }

    protected override void RemoveInternal(VisitorCharacterModel visitorModel) => TakeOffShoulder(visitorModel);

    protected override void DropAllInternal()
    {
        // DropAll clears `visitors` only after this returns, so the loop may change the carrier's
        // list but not `visitors` itself.
        foreach (var visitor in visitors) TakeOffShoulder(visitor);
    }

    private void TakeOffShoulder(VisitorCharacterModel visitorModel)
    {
        // A visitor the carrier never placed is ignored, which leaves the pose alone.
        if (!carrier.visitors.Remove(visitorModel)) return;
        if (carrier.visitors.Count == 0 && carrier.carryOnShoulder) carrier.carryOnShoulder!.SetLayerWeight(0f, PoseBlend);
    }

    public void ValidateItems(List<InteractItem> interactionItems)
    {
        _visitorCandidates.Clear();
        foreach (var item in interactionItems)
        {
            if (item is VisitorInteractItem) _visitorCandidates.Add(item);
        }
        var capacity = carrier.capacity;
        // A negative capacity means no limit, so nothing is filtered.
        if (_visitorCandidates.Count == 0 || capacity < 0) return;
        // With capacity 3, one visitor carried and five candidates, free is 2 and the two nearest
        // stay in the list; items that are not visitors are kept in every case.
        var free = capacity - visitors.Count;
        if (free >= _visitorCandidates.Count) return;
        var here = interactor.view.Transform.Position;
        if (free <= 0)
        {
            interactionItems.RemoveAll(static item => item is VisitorInteractItem);
            // Announced only when visitors were on offer and none fits, not when some are merely
            // trimmed.
            hub.Get<IASgnl.Misc.Max>().Dispatch(here);
            return;
        }
        // Stable: on equal distance the earlier candidate stays first.
        var nearest = _visitorCandidates
            .Select((item, order) => (item, order, d: Vector3.Distance(here, item.Transform.Position)))
            .OrderBy(x => x.d).ThenBy(x => x.order).Take(free).Select(x => x.item).ToHashSet();
        interactionItems.RemoveAll(item => item is VisitorInteractItem && !nearest.Contains(item));
        _visitorCandidates.Clear();
    }
}
