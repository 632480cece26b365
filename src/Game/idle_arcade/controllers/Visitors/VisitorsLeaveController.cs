using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>
/// Per-visitor patience timers that count down only while active (in play, paused during mini games). A visitor
/// has at most one timer: starting another restarts it. When it runs out, its callback runs, the timer goes and
/// <see cref="onEscape"/> (forwarded to the times-up signal) is dispatched once.
/// </summary>
public class VisitorsLeaveController : ControllerInternalSwitchableByState, ITickable
{
    /// <summary>One visitor's remaining patience.</summary>
    public sealed class Timer(VisitorCharacterModel visitorModel, float timeLeft, Action? onEscape)
    {
        public VisitorCharacterModel visitorModel { get; } = visitorModel;
        public float timeLeft { get; set; } = timeLeft;
        public Action? onEscape { get; } = onEscape;
    }

    private readonly List<Timer> _timers = [];

    public TheSignal<VisitorCharacterModel> onEscape { get; } = new();

    public IReadOnlyList<Timer> timers => _timers;

    public override void Construct()
    {
        base.Construct();
        AddActivationStates([QCStr.Play]);
        AddDeactivationStates([IAStr.MiniGame]);
        var timesUp = hub.Get<IASgnl.VisitorEscapeSignals.TimesUp>();
        onEscape.On(timesUp.Dispatch);
    }

    public void RunTimer(VisitorCharacterModel visitor, float seconds, Action? onEscapeCallback)
    {
        StopTimer(visitor);
        _timers.Add(new Timer(visitor, seconds, onEscapeCallback));
    }

    public void StopTimer(VisitorCharacterModel visitor)
    {
        int i = IndexOf(visitor);
        if (i >= 0) _timers.RemoveAt(i);
    }

    public void Tick()
    {
        if (!isActive || _timers.Count == 0) return;
        float dt = Time.DeltaTime;
        for (int i = _timers.Count - 1; i >= 0; i--)
        {
            if (i >= _timers.Count) continue;
            var timer = _timers[i];
            timer.timeLeft -= dt;
            if (timer.timeLeft > 0f) continue;
            _timers.Remove(timer);
            timer.onEscape?.Invoke();
            onEscape.Dispatch(timer.visitorModel);
        }
    }

    private int IndexOf(VisitorCharacterModel visitor)
    {
        for (var i = 0; i < _timers.Count; i++)
            if (ReferenceEquals(_timers[i].visitorModel, visitor)) return i;
        return -1;
    }
}
