/*
 * Tests when ads are started: directly on initialization, or after a remote setting allows it. The
 * constructor binds a fake fetcher, a component for routines and two recording adapters into a
 * shared container; a test then binds and resolves one starter. For the remote variant, Answer
 * plays the server by storing a value and signalling completion, while stepping the host lets game
 * time pass for the retries. Results are read from the adapter list, the fetch counter, the start
 * signal and the log.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Game.Tests.Flow;
using Game.Tests.Settings;
using QueltCore.Game.API;
using QueltCore.Game.Controllers.Ads.Starters;
using QueltCore.Game.Misc;
using QueltCore.Game.RemoteConfigs;

namespace Game.Tests.Services;

public sealed class AdsStartersTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogLines _log = new();
    private readonly FakeRemoteConfigFetcher _fetcher = new();
    private readonly DiContainer _c = new();
    /// <summary>
    /// Both adapters write here, so it shows call order as well as repeated calls.
    /// </summary>
    private readonly List<string> _started = new();

    public AdsStartersTests()
    {
        _c.Bind<IRemoteConfigFetcher>().FromInstance(_fetcher);
        _c.Bind<EngineEventProvider>().FromInstance(new GameObject("Routines").AddComponent<EngineEventProvider>());
        // Two bindings of one contract: the starter has to call both, in binding order.
        _c.Bind<IAdsStarter>().FromInstance(new RecordingStarter(_started, "a"));
        _c.Bind<IAdsStarter>().FromInstance(new RecordingStarter(_started, "b"));
    }

    public void Dispose() => _host.Dispose();

    private sealed class RecordingStarter(List<string> started, string name) : IAdsStarter
    {
        public void Start() => started.Add(name);
    }

    /// <summary>
    /// Resolving already sends the first fetch, so the counter is 1 on return and later retries add
    /// to that.
    /// </summary>
    private AdsStarterViaRemoteConfigController Remote()
    {
        _c.Bind<ShowAdsRC>().AsSingle();
        _c.Bind<AdsStarterController>().To<AdsStarterViaRemoteConfigController>().AsSingle();
        return (AdsStarterViaRemoteConfigController)_c.Resolve<AdsStarterController>();
    }

    private void Answer(bool value, RemoteConfigOrigin origin)
    {
        // The value must be in place before the signal, since the starter reads it in response.
        _fetcher.values["showAds"] = value;
        _fetcher.onFetchCompleted.Dispatch(origin);
    }

    [Fact]
    public void Starting_twice_calls_the_adapters_once_and_logs_the_misuse()
    {
        _c.Bind<AdsStarterController>().To<AdsStarterViaInitializeController>().AsSingle();
        var starter = (AdsStarterViaInitializeController)_c.Resolve<AdsStarterController>();
        int announced = 0;
        starter.onStart.On(() => announced++);
        // Initialize already starts ads, which makes the Start below the second one: it must log
        // an error and reach neither the adapters nor the signal.
        starter.Initialize();
        starter.Start();
        Assert.Equal(["a", "b"], _started);
        Assert.Equal((true, 1), (starter.isStarted, announced));
        Assert.Equal(["Ads started!"], _log.Of(Engine.Diagnostics.LogType.Info));
        Assert.Equal(["You should call AdStarter.Start once."], _log.Of(Engine.Diagnostics.LogType.Error));
    }

    [Fact]
    public void A_remote_true_starts_ads_at_once_without_a_retry_routine()
    {
        var starter = Remote();
        Assert.Equal(1, _fetcher.fetches);
        Answer(true, RemoteConfigOrigin.Remote);
        Assert.True(starter.isStarted);
        // Long enough for three retries at the ten-second interval, so an unchanged counter shows
        // that none is pending.
        _host.StepSeconds(30f, 0.1f);
        Assert.Equal(1, _fetcher.fetches);
        Assert.Equal(["AdStarterController. showAdsRC: True"], _log.All.Where(l => l.StartsWith("AdStarter", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_false_answer_fetches_again_every_ten_game_seconds_until_a_true_one_comes()
    {
        var starter = Remote();
        Answer(false, RemoteConfigOrigin.Remote);
        for (int retry = 1; retry <= 2; retry++)
        {
            // Slightly over 10 s, in small steps, so one retry falls due and not two.
            _host.StepSeconds(10.05f, 0.05f);
            Assert.Equal(1 + retry, _fetcher.fetches);
            Answer(false, RemoteConfigOrigin.Remote);
        }
        _host.StepSeconds(10.05f, 0.05f);
        Answer(true, RemoteConfigOrigin.Remote);
        Assert.True(starter.isStarted);
        _host.StepSeconds(30f, 0.1f);
        // One initial fetch plus three waits of ten seconds gives 4. The 30 s after the true
        // answer must add none.
        Assert.Equal(4, _fetcher.fetches);
    }

    [Fact]
    public void A_true_only_from_the_cache_starts_ads_on_its_fourth_update()
    {
        var starter = Remote();
        // No host time passes between the answers, so it is the number of cached updates that
        // counts, not elapsed time. Three are held back; the fourth starts ads.
        for (int update = 1; update <= 3; update++)
        {
            Answer(true, RemoteConfigOrigin.Cached);
            Assert.False(starter.isStarted);
        }
        Answer(true, RemoteConfigOrigin.Cached);
        Assert.True(starter.isStarted);
        Assert.Equal(["a", "b"], _started);
    }

    [Fact]
    public void No_adapter_still_starts_and_announces()
    {
        // A fresh container, because the shared one already holds two adapters. An empty set must
        // not stop the start or its signal.
        var c = new DiContainer();
        c.Bind<AdsStarterController>().To<AdsStarterViaInitializeController>().AsSingle();
        var starter = c.Resolve<AdsStarterController>();
        int announced = 0;
        starter.onStart.On(() => announced++);
        starter.Start();
        Assert.Equal((true, 1), (starter.isStarted, announced));
    }
}
