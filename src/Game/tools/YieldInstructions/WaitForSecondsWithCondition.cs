using Engine.Coroutines;
using Engine.Core;

namespace QueltSDK.QueltCore.Plugins.Tools.QueltTools.YieldInstructions;

/// <summary>
/// Waits until the time runs out or the condition holds. With a call rate the condition is asked only when that
/// countdown runs out, and in that frame its answer alone decides.
/// </summary>
public sealed class WaitForSecondsWithCondition : CustomYieldInstruction
{
    private float _leftSeconds;
    private readonly Func<bool> _predicate;
    private readonly float _predicateCallRate;
    private float _predicateCountdown;

    public WaitForSecondsWithCondition(float seconds, Func<bool> predicate, float predicateCallRate = -1f)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        _leftSeconds = seconds;
        _predicate = predicate;
        _predicateCountdown = _predicateCallRate = predicateCallRate;
    }

    public override bool KeepWaiting => !IsOver(Time.DeltaTime);

    private bool IsOver(float dt)
    {
        _leftSeconds -= dt;
        if (_predicateCallRate > 0f)
        {
            _predicateCountdown -= dt;
            if (_predicateCountdown > 0f) return _leftSeconds <= 0f;
            _predicateCountdown = _predicateCallRate;
            return _predicate();
        }
        return _leftSeconds <= 0f || _predicate();
    }
}
