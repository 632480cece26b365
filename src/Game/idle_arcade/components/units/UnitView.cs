using Engine.Core;
using QueltCore.Game.Levels;
using QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners.UpdateBounds;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Units;

/// <summary>
/// A unit the player opens by paying. Its activation has two steps, start and complete, each done at most once in
/// the unit's life (a repeat does nothing); the unit is active only when both have happened, in either order.
/// Its pay section, work section and grid-update bounds are looked up among its children on first use and kept.
/// </summary>
public class UnitView : LevelItem
{
    public GraphUpdateBounds? _graphUpdateBounds;

    private UnitPaySection? _paySectionCached;
    private WorkSection? _workSectionCached;
    private bool _isActivateStart;
    private bool _isActivateComplete;

    public TheSignal onActivateStart { get; } = new();
    public TheSignal onActivateComplete { get; } = new();

    public UnitPaySection? paySection =>
        _paySectionCached ? _paySectionCached : _paySectionCached = GetComponentInChildren<UnitPaySection>(true);

    public WorkSection? workSection =>
        _workSectionCached ? _workSectionCached : _workSectionCached = GetComponentInChildren<WorkSection>(true);

    public GraphUpdateBounds? graphUpdateBounds => _graphUpdateBounds ? _graphUpdateBounds : _graphUpdateBounds = GetComponent<GraphUpdateBounds>();

    public bool isActive => _isActivateStart && _isActivateComplete;

    public void ActivateStart()
    {
        if (_isActivateStart) return;
        _isActivateStart = true;
        ActivateStartInternal();
        onActivateStart.Dispatch();
    }

    public void ActivateComplete()
    {
        if (_isActivateComplete) return;
        _isActivateComplete = true;
        ActivateCompleteInternal();
        onActivateComplete.Dispatch();
    }

    protected virtual void ActivateStartInternal() { }

    protected virtual void ActivateCompleteInternal() { }
}
