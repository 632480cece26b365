namespace Engine.Tweening;

/// <summary>A delayed call or repeating timer: its callback runs at the end of every loop.</summary>
public sealed class TimerTween : TweenBase
{
    private Action? _callback;

    internal void Setup(float interval, Action callback)
    {
        _duration = MathF.Max(interval, 0f);
        _callback = callback;
    }

    protected override void Apply(int loop, float eased, float loopTime) { }

    protected override void OnStepCompleted() => _callback?.Invoke();

    protected override void ResetForPool() => _callback = null;
}
