using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using GameCore.GameScene.Controllers.ObjectContext.HallLine;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Tiny.PointsCollectors;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;

namespace GameCore.GameScene.Components.Units;

/// <summary>
/// A queue in the bank hall; line i serves the desk at index i (<see cref="cashierDesk"/>, found through the scene
/// registry once both lists are registered). At order 1000 of the ordered initialisation its wait line takes the
/// points of <see cref="waitLinePoints"/> (front first) and the paired desk's visitor point as its action point.
/// The scene sets, while the line is inactive: <see cref="variants"/> (look per line upgrade level),
/// <see cref="waitLinePoints"/>, <see cref="visitorStandLookDirection"/>, <see cref="upgradePaySection"/> and
/// <see cref="upgradePriceConfig"/> (its price formula at level + 1 prices the line's upgrade). The line's context must
/// sit under the visitors' context, which gives each line a wait line of its own.
/// </summary>
public class HallLineUnitView : QueltSDK.Modules.IdleArcade.Components.Units.UnitView
{
    public const int InitializeOrder = 1000;

    public List<Transform> variants = [];
    public PointsCollector? waitLinePoints;
    public Transform visitorStandLookDirection = null!;
    public UpgradePaySection? upgradePaySection;
    public UpgradePropertyDataConfig? upgradePriceConfig;

    [Inject(Optional = true)] public VisitorsWaitLineController? waitLineController;
    [Inject(Optional = true)] public HallLineUpgradeController? upgradeController;
    [Inject(Optional = true)] public SceneRefsRegistry? sceneRefsRegistry;
    [Inject(Optional = true)] public InitializeInOrderController? initializeInOrderController;

    private CashierDeskUnitView? _cashierDeskCached;

    /// <summary>The desk at this line's index in the desks list; none while either list is not registered.</summary>
    public CashierDeskUnitView? cashierDesk
    {
        get
        {
            if (_cashierDeskCached) return _cashierDeskCached;
            var lines = sceneRefsRegistry?.hallLineUnits;
            var desks = sceneRefsRegistry?.cashierDeskUnits;
            if (!lines || !desks) return null;
            var index = lines!.list.IndexOf(this);
            return _cashierDeskCached = index >= 0 && index < desks!.list.Count ? desks.list[index] : null;
        }
    }

    public override void Construct()
    {
        base.Construct();
        initializeInOrderController?.Add(SetUpWaitLine, InitializeOrder, true);
    }

    private void SetUpWaitLine()
    {
        if (waitLineController is null) return;
        if (waitLinePoints) waitLineController.SetPointPositions(waitLinePoints!.GetPoints());
        var desk = cashierDesk;
        if (desk) waitLineController.actionPosition = desk!.visitorProcessPoint.Position;
        else Log.Error($"[HallLineUnitView] {GameObject.Name} has no cashier desk at its index.");
        waitLineController.isActionAndFirstPointTheSame = false;
    }
}
