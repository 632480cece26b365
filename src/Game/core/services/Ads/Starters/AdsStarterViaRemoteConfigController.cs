using System.Collections;
using Engine.Coroutines;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Misc;
using QueltCore.Game.RemoteConfigs;

namespace QueltCore.Game.Controllers.Ads.Starters;

/// <summary>
/// Starts ads once the remote "showAds" value allows: a true value from the remote starts them at once; a true
/// value from the default or the cache on its fourth update. While the value is false, a routine on the project's
/// routine host fetches again every 10 seconds of game time, at most 10 times, and is never started twice.
/// </summary>
public class AdsStarterViaRemoteConfigController : AdsStarterController
{
    public const float FetchInterval = 10f;
    public const int MaxFetches = 10;
    public const int TriesToGetRemote = 3;

    private int _triesToGetRemote;
    private int _triesToGetTrue;
    private Coroutine? _fetchRoutine;
    private bool _fetchStarted;

    [Inject] public ShowAdsRC showAdsRC { get; private set; } = null!;

    /// <summary>The project's routine host, on which the fetch routine runs.</summary>
    [Inject] public EngineEventProvider routineHost { get; private set; } = null!;

    public override void Construct()
    {
        showAdsRC.onUpdated.On(TryRun);
        showAdsRC.Fetch();
    }

    public void TryRun()
    {
        bool value = showAdsRC.value;
        if (value)
        {
            if (showAdsRC.origin == RemoteConfigOrigin.Remote || _triesToGetRemote >= TriesToGetRemote)
            {
                Start();
                showAdsRC.onUpdated.Off(TryRun);
                if (_fetchRoutine is not null)
                {
                    routineHost.StopCoroutine(_fetchRoutine);
                    _fetchRoutine = null;
                }
            }
            else
            {
                _triesToGetRemote++;
            }
        }
        else if (!_fetchStarted)
        {
            _fetchStarted = true;
            _fetchRoutine = routineHost.StartCoroutine(Fetch());
        }
        Log.Info($"AdStarterController. showAdsRC: {(value ? "True" : "False")}");
    }

    private IEnumerator Fetch()
    {
        while (true)
        {
            yield return new WaitForSeconds(FetchInterval);
            showAdsRC.Fetch();
            _triesToGetTrue++;
            if (_triesToGetTrue >= MaxFetches) yield break;
        }
    }
}
