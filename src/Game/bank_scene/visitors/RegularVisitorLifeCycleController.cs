using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Coroutines;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using GameCore.GameScene.Components.CharacterModules;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace GameCore.GameScene.Controllers.ObjectContext.Visitors;

/// <summary>
/// A bank visitor's life: it gets (line level + 1) products of its desk's kind in its hands, walks up the least busy
/// open hall line (the first such line on ties) to the paired desk, stands there as the desk's visitor until its hands
/// are empty, then shrinks away. It caps the waiting visitors at the sum over open lines of (wait points + 1), and
/// holds spawning back until the very end of the ordered start, when it prefills the queues at once with a random
/// 70 % to 90 % of (open lines × the first line's wait points), or, with no line open, until a line's opening
/// animation completes. Bound in the visitors' context, beside the idle-arcade visitor controllers.
/// </summary>
public class RegularVisitorLifeCycleController : ControllerInternal, IVisitorSpawnAmountProvider
{
    public const string LifeCycleLabel = "LifeCycle";
    public const float HandsCheckInterval = 0.15f;

    [Inject] public SceneRefsRegistry sceneRefsRegistry = null!;
    [Inject] public VisitorsSpawnController spawnController = null!;
    [Inject] public InitializeInOrderController initializeInOrderController = null!;
    [Inject] public IVisitorEnterPath enterPath = null!;
    [Inject] public ProductSpawnController productSpawnController = null!;
    [Inject] public VisitorExitController exitController = null!;

    public override void Construct()
    {
        base.Construct();
        hub.Get<IASgnl.VisitorSignals.Spawn>().On(visitor => RunLifeCycle(visitor, false));
        spawnController.AddSpawnDisabler(this);
        initializeInOrderController.Add(StartStep, int.MaxValue, true);
    }

    private void StartStep()
    {
        var active = CountActiveLines();
        if (active == 0)
        {
            // Counted holds: this one stays until a line opens, the other goes below.
            spawnController.AddSpawnDisabler(this);
            var lines = sceneRefsRegistry.hallLineUnits;
            var opening = lines ? lines!.openingController : null;
            opening?.onPayAnimationComplete.On(_ => spawnController.RemoveSpawnDisabler(this));
        }
        else Prefill(active);
        spawnController.RemoveSpawnDisabler(this);
    }

    private void Prefill(int activeLines)
    {
        var lines = sceneRefsRegistry.hallLineUnits!.list;
        var points = lines.Count > 0 ? lines[0].waitLineController?.pointsCount ?? 0 : 0;
        var n = PrefillCount(activeLines, points);
        for (var i = 0; i < n; i++) RunLifeCycle(spawnController.Spawn(), true);
    }

    /// <summary>How many visitors start in the queues: a uniform float in [a × p × 0.7, a × p × 0.9] from the shared generator, truncated.</summary>
    public static int PrefillCount(int activeLines, int firstLinePoints)
    {
        float total = activeLines * firstLinePoints;
        return (int)Rand.Range(total * 0.7f, total * 0.9f);
    }

    public int GetVisitorsSpawnMaxAmount()
    {
        var lines = sceneRefsRegistry.hallLineUnits;
        if (!lines) return 0;
        var max = 0;
        foreach (var line in lines!.list)
            if (line.isActive) max += (line.waitLineController?.pointsCount ?? 0) + 1;
        return max;
    }

    public void RunLifeCycle(VisitorCharacterModel visitor, bool putOnWaitPoint) =>
        visitor.RunCoroutine(LifeCycle(visitor, putOnWaitPoint), LifeCycleLabel);

    /// <summary>The line a new visitor takes: the one open line, or the open line with the fewest busy wait points (the first on ties); none when none is open.</summary>
    public HallLineUnitView? ChooseLine()
    {
        var lines = sceneRefsRegistry.hallLineUnits;
        if (!lines) return null;
        HallLineUnitView? best = null;
        var bestBusy = int.MaxValue;
        foreach (var line in lines!.list)
        {
            if (!line.isActive) continue;
            var busy = line.waitLineController?.CountBusy() ?? 0;
            if (busy >= bestBusy) continue;
            best = line;
            bestBusy = busy;
        }
        return best;
    }

    private int CountActiveLines() => sceneRefsRegistry.hallLineUnits ? sceneRefsRegistry.hallLineUnits!.CountActive() : 0;

    private IEnumerator LifeCycle(VisitorCharacterModel visitor, bool putOnWaitPoint)
    {
        var wait = new WaitForSeconds(HandsCheckInterval);
        var line = ChooseLine();
        var desk = line ? line!.cashierDesk : null;
        var waitLine = line ? line!.waitLineController : null;
        var holder = visitor.view.GetModule<CharacterProductHolderModule>(false);
        var hands = holder ? holder!.productsCarrier : null;
        if (!desk || waitLine is null || !hands)
        {
            Log.Error($"[RegularVisitorLifeCycleController] {visitor.view.GameObject.Name} has no open line with a desk, or no hands to carry in; it leaves.");
            yield return exitController.ExitWalking(visitor, null);
            yield break;
        }
        GiveProducts(hands!, desk!, line!.upgradeController?.rate ?? 0);
        var view = visitor.view.Transform;
        if (!putOnWaitPoint)
        {
            var scale = view.LocalScale;
            view.LocalScale = Vector3.Zero;
            view.TweenScale(scale, 0.5f).SetEase(Ease.OutBack).SetRecyclable(true).SetLink(view.GameObject);
        }
        view.Rotation = Quaternion.Identity;
        var spawn = enterPath.GetSpawnPoint();
        if (visitor.view.aiPath) visitor.view.aiPath!.Teleport(spawn);
        else view.Position = spawn;
        if (putOnWaitPoint) yield return waitLine.PutInLineAndMoveToActionPoint(visitor, line.visitorStandLookDirection);
        else yield return waitLine.WalkInLineAndToActionPoint(visitor, line.visitorStandLookDirection, true);
        if (desk!.visitorModel is not null) Log.Error("CashierDesk's visitorModel is not null");
        desk.visitorModel = visitor;
        while (hands!.count > 0) yield return wait;
        if (ReferenceEquals(desk.visitorModel, visitor)) desk.visitorModel = null;
        hub.Get<IASgnl.VisitorSignals.Operate>().Dispatch(visitor);
        waitLine.ResetActionPoint(visitor, false);
        yield return exitController.ExitWalking(visitor, null);
    }

    private void GiveProducts(QueltSDK.Modules.IdleArcade.Components.Products.ProductsCarrier hands, CashierDeskUnitView desk, int lineRate)
    {
        var kinds = desk.productsCarrier.acceptableDataConfigs;
        if (kinds.Count == 0) return;
        for (var i = 0; i < lineRate + 1; i++) hands.Add(productSpawnController.Spawn(kinds[0], hands.container), false, null, null);
    }
}
