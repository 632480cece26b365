using System.Collections;
using Engine.Coroutines;
using Engine.Core;
using Engine.Injection;
using Engine.Services.Web;
using Engine.Tweening;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltSignals;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Probes the internet every <c>interval</c> seconds of unscaled time, starting one interval after
/// initialisation, and publishes the result as <see cref="hasConnection"/> (true until a probe fails) and the
/// signals <see cref="onSuccess"/> and <see cref="onError"/>. The probe is injectable (tests give one with a fake
/// handler, so they never reach the network); without one the engine's probe of its default address is used.
/// The probe loop runs on the project's event provider.
/// </summary>
public class InternetConnectionCheckController : CoreController, IInitializable
{
    private Coroutine? _checkCoroutine;
    private bool _initialized;
    private WebProbe? _ownProbe;
    private int _interval = 10;

    [Inject] public EngineEventProvider uep { get; private set; } = null!;

    [Inject(Optional = true)] public IWebProbe? probe { get; private set; }

    public bool hasConnection { get; private set; } = true;

    public readonly TheSignal onSuccess = new();

    public readonly TheSignal onError = new();

    public bool running => _checkCoroutine is not null;

    public void Initialize()
    {
        var check = GameCoreSettings.def?.internetConnectionCheck;
        if (check is null || !check.enable.value || _initialized) return;
        _initialized = true;
        _interval = check.interval.value;
        Tween.DelayedCall(_interval, Restart, unscaled: true).SetId(this);
    }

    public void Restart()
    {
        Stop();
        if (probe is null)
        {
            _ownProbe = new WebProbe();
            probe = _ownProbe;
        }
        _checkCoroutine = uep.StartCoroutine(CheckLoop());
    }

    public void Stop()
    {
        Tween.Kill(this);
        if (_checkCoroutine is null) return;
        if (uep) uep.StopCoroutine(_checkCoroutine);
        _checkCoroutine = null;
    }

    public void ForceCheck() => Restart();

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        Stop();
        _ownProbe?.Dispose();
    }

    private IEnumerator CheckLoop()
    {
        while (true)
        {
            var operation = probe!.Probe(_interval);
            yield return operation;
            if (operation.Result is { Succeeded: true })
            {
                hasConnection = true;
                onSuccess.Dispatch();
            }
            else
            {
                hasConnection = false;
                onError.Dispatch();
            }
            yield return new WaitForSecondsRealtime(_interval);
        }
    }
}
