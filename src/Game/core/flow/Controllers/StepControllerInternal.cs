/*
 * Runs steps in the order added: NextStep dequeues one and runs its action, then OnStepComplete
 * raises the count and calls NextStep again, until an empty queue leads to OnComplete.
 */
using Engine.Diagnostics;

namespace QueltCore.Game.Controllers;

/// <summary>Named steps run one after another; the subclass reports each step's end with <see cref="OnStepComplete"/>.</summary>
public abstract class StepControllerInternal : ControllerInternal
{
    public sealed record Step(string label, Action action, int num);

    protected Step? _currStep;
    protected Step? _prevStep;
    protected readonly Queue<Step> _stepsQueue = new();
    /// <summary>
    /// Keeps the steps that the queue gives up, so progress has a fixed total: 1 of 4 done gives
    /// 0.25.
    /// </summary>
    protected readonly List<Step> _steps = new();
    private int _stepNumValue;

    public abstract string id { get; }

    /// <summary>Number of completed steps.</summary>
    protected virtual int _stepNum
    {
        get => _stepNumValue;
        set => _stepNumValue = value;
    }

    public float progress => _steps.Count == 0 ? 0f : (float)_stepNum / _steps.Count;

    public virtual void AddStep(string label, Action action)
    {
        var step = new Step(label, action, _steps.Count);
        _stepsQueue.Enqueue(step);
        _steps.Add(step);
    }

    protected void NextStep()
    {
        _prevStep = _currStep;
        if (_stepsQueue.Count == 0)
        {
            _currStep = null;
            OnComplete();
            return;
        }
        var step = _stepsQueue.Dequeue();
        _currStep = step;
        Log.Info(id + " Step Run: " + step.label);
        // An action that calls OnStepComplete before returning runs the following step inside this
        // call, so _currStep may have moved on by NextStepInternal.
        step.action();
        NextStepInternal();
    }

    protected void OnStepComplete()
    {
        Log.Info(id + " Step Complete: " + _currStep?.label);
        OnStepCompleteInternal();
        // Raised after the hook, which still sees the old count, and before the next action, which
        // sees the new one.
        _stepNum++;
        NextStep();
    }

    protected abstract void NextStepInternal();
    protected abstract void OnStepCompleteInternal();
    protected abstract void OnComplete();
}
