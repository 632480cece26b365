using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.API;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltSignals;
using EngineTime = Engine.Core.Time;

namespace QueltCore.Game.Controllers;

/// <summary>
/// The fever meter of a scene. While in <see cref="FeverState.Gain"/> every <see cref="Gain"/> adds
/// <c>gainFactor</c> and every frame drains <c>loseFactorPerSec</c>; reaching <c>amountMax</c> starts the fever, a
/// linear burn-down to 0 over <c>coolingTime</c> game seconds, after which gaining resumes. A level finish or win sets
/// <see cref="FeverState.Stop"/> (cutting a running burn-down) for the rest of the scene. The amount is always clamped
/// to [<c>amountMin</c>, <c>amountMax</c>]; every change reaches the views and the two signals.
/// </summary>
public class FeverController : InSceneController, ITickable
{
    [Inject(Optional = true)] public List<IFeverView>? views { get; private set; }

    private FeverState _state;
    private float _amount;
    private Tweener<float>? _cooling;

    public TheSignal<float> onChangeAmount { get; } = new();

    public FeverStateSignal onChangeState { get; } = new();

    public FeverSettings settings => FeverSettings.def ?? s_defaults;

    private static readonly FeverSettings s_defaults = new();

    public float amount
    {
        get => _amount;
        set
        {
            var s = settings;
            _amount = Math.Clamp(value, s.amountMin, Math.Max(s.amountMin, s.amountMax));
            if (views is not null)
                foreach (var view in views) view.SetAmount(_amount, s.amountMin, s.amountMax);
            onChangeAmount.Dispatch(_amount);
        }
    }

    public FeverState state
    {
        get => _state;
        set
        {
            _state = value;
            if (value == FeverState.Stop) StopCooling();
            if (views is not null)
                foreach (var view in views) view.SetState(value);
            onChangeState.Dispatch(value);
        }
    }

    public override void Construct()
    {
        base.Construct();
        amount = settings.amountMin;
        state = FeverState.Gain;
        hub.Get<QCSgnl.LevelSignals.Finish>().On(_ => state = FeverState.Stop);
        hub.Get<QCSgnl.LevelSignals.Win>().On(_ => state = FeverState.Stop);
    }

    public void Tick()
    {
        if (_state != FeverState.Gain) return;
        amount -= settings.loseFactorPerSec * EngineTime.DeltaTime;
    }

    public void Gain()
    {
        if (_state != FeverState.Gain) return;
        var s = settings;
        amount += s.gainFactor;
        if (_amount < s.amountMax) return;
        state = FeverState.Fever;
        _cooling = Tween.Virtual(_amount, 0f, s.coolingTime, v => amount = v).SetEase(Ease.Linear).SetUpdate(false);
        _cooling.OnComplete(() =>
        {
            _cooling = null;
            state = FeverState.Gain;
        });
    }

    public override void Dispose()
    {
        StopCooling();
        base.Dispose();
    }

    private void StopCooling()
    {
        var cooling = _cooling;
        _cooling = null;
        cooling?.Kill();
    }
}
