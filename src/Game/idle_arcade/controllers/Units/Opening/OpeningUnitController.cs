using System.Collections;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Controllers.Astar;
using QueltSDK.Modules.IdleArcade.Controllers.Paying;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Units.Opening;

/// <summary>
/// Turns a unit's full payment into a saved, animated activation: the payment is saved first, then the work
/// section's appear animation plays; at its start the sections are validated (with animation), at its end the
/// unit completes its activation and <see cref="onPayAnimationComplete"/> fires. Subclasses may hold the animation
/// back (<see cref="_waitToRunAppearAnimation"/>) or its end (<see cref="_allowDispatchAnimationComplete"/>).
/// Decide: every activation, and the end of every pay animation, rescans the path graphs inside the unit's update
/// bounds (when the scene has a grid graphs controller and the unit has enabled bounds), so visitors path through
/// an opened unit at once; game code may still call <see cref="TryFindAndScanGraphFor"/> after other shape changes.
/// </summary>
public abstract class OpeningUnitController<TUnit> : PayingController where TUnit : UnitView
{
    [Inject(Optional = true)] public AstarGridGraphsController? astarGridGraphsController;
    [Inject] public RoutineHost routineHost = null!;

    public bool validateOnPayComplete = true;
    protected bool _allowDispatchAnimationComplete = true;
    protected bool _waitToRunAppearAnimation;

    public TheSignal<TUnit> onPayAnimationComplete { get; } = new();

    public abstract string saveKey { get; }

    public virtual string? saveDomain => null;

    protected abstract void SaveAsPayed(UnitPaySection unitPaySection);

    protected virtual void OnPayAnimationStart(TUnit unit) { }

    protected virtual void OnPayAnimationCompleteInternal(TUnit unit) { }

    protected virtual void OnBeforePayedAnimation(TUnit unit) => _waitToRunAppearAnimation = false;

    protected virtual bool IsUnitUnlockedAdditionalCheck(TUnit unit) => true;

    protected virtual void OnActivate(TUnit unit, bool animateRequest) { }

    protected override void OnPayed(PaySection paySection)
    {
        if (paySection is not UnitPaySection section)
        {
            Log.Error("Should be UnitPaySection");
            return;
        }
        SaveAsPayed(section);
        if (section.unitView is TUnit unit) routineHost.StartCoroutine(PlayPayedAnimation(unit));
    }

    public void Activate(TUnit unit, bool animateRequest, bool forceActivate)
    {
        if (unit.isActive && !forceActivate) return;
        unit.paySection?.SetState(PaySectionState.Payed);
        unit.ActivateStart();
        OnActivate(unit, animateRequest);
        if (!animateRequest) unit.ActivateComplete();
        // Opening swaps the pay section for the work section, so the walkable grid under the unit changes now.
        TryFindAndScanGraphFor(unit);
    }

    public void TryFindAndScanGraphFor(TUnit unit)
    {
        astarGridGraphsController?.Scan(unit.graphUpdateBounds);
    }

    private IEnumerator PlayPayedAnimation(TUnit unit)
    {
        OnBeforePayedAnimation(unit);
        while (_waitToRunAppearAnimation) yield return null;
        var completed = false;
        void Start()
        {
            if (validateOnPayComplete) Validate(true);
            OnPayAnimationStart(unit);
        }
        var animation = unit.workSection?.appearAnimationItem;
        var sequence = animation ? animation!.Play() : null;
        if (sequence is null)
        {
            // No item, or one already playing: the section simply appears.
            Start();
            completed = true;
        }
        else
        {
            animation!.onPlayComplete.Once(() => completed = true);
            Start();
        }
        while (!completed) yield return null;
        OnPayAnimationCompleteInternal(unit);
        while (!_allowDispatchAnimationComplete) yield return null;
        unit.ActivateComplete();
        // The appear animation may have grown the work section's colliders since the scan at activation.
        TryFindAndScanGraphFor(unit);
        onPayAnimationComplete.Dispatch(unit);
    }
}
