using Engine.Core;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Steps whose completed count is saved. A saved count larger than the number of steps (steps removed since the
/// save) counts as all steps done: replay and alignment stop at the last step instead of failing.
/// </summary>
public abstract class SaveStepControllerInternal : StepControllerInternal
{
    private TheSaveProperty<int> _stepNumSaveData = null!;
    protected bool _executingPrevSteps;

    public abstract GameObject linkToDisposeSaveData { get; }
    public abstract string saveKey { get; }
    public virtual string? saveDomain => null;

    public bool allowToSave
    {
        get => _stepNumSaveData.allowWriting;
        set => _stepNumSaveData.allowWriting = value;
    }

    protected override int _stepNum
    {
        get => _stepNumSaveData.value;
        set => _stepNumSaveData.value = value;
    }

    public override void Construct()
    {
        base.Construct();
        _stepNumSaveData = new TheSaveProperty<int>(saveKey, 0, saveDomain, linkToDisposeSaveData);
    }

    /// <summary>Drops the completed steps from the front of the queue.</summary>
    protected void AlignQueueWithStepNum()
    {
        int done = _stepNum;
        for (int i = 0; i < done && _stepsQueue.Count > 0; i++) _stepsQueue.Dequeue();
    }

    /// <summary>Runs the actions of the completed steps again, in order, then completes when all are done.</summary>
    protected void ExecutePrevSteps()
    {
        _executingPrevSteps = true;
        try
        {
            int done = Math.Min(_stepNum, _steps.Count);
            for (int i = 0; i < done; i++) _steps[i].action();
            if (_stepNum >= _steps.Count) OnComplete();
        }
        finally { _executingPrevSteps = false; }
    }
}
