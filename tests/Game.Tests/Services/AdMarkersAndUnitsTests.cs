/*
 * Tests the finish trigger, the in-play ad unit and the banner ad unit outside a full game scene.
 * The trigger test injects a signal hub and calls the collision callback directly. The ad tests
 * get a container from Ads, bind the unit under test, resolve it, and start the ads starter; the
 * in-play test then starts a level through the AdsController, while the banner test steps the host
 * so its network can load. Containers are remembered so that Dispose can release their
 * controllers, and the banner setting is cleared there as well.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Physics;
using Engine.Services.Ads;
using Game.Tests.Flow;
using QueltCore.Game.API;
using QueltCore.Game.Components;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.Ads;
using QueltCore.Game.Controllers.Ads.InProcess;
using QueltCore.Game.Controllers.Ads.Single;
using QueltCore.Game.Controllers.Ads.Starters;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltSignals;

namespace Game.Tests.Services;

public sealed class AdMarkersAndUnitsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempDataFolder _folder = new();
    private readonly LogLines _log = new();
    /// <summary>
    /// The same hub instance is injected into the trigger and listened to by the test, otherwise
    /// the signal would not be seen.
    /// </summary>
    private readonly SignalHub _hub = new("Scene");

    /// <summary>
    /// Filled by Ads and walked in Dispose; a container built elsewhere would keep its controller
    /// subscribed to the static signal.
    /// </summary>
    private readonly List<DiContainer> _containers = new();

    public void Dispose()
    {
        // The ads controller listens to the level manager's static level-run signal: let it go.
        foreach (var c in _containers) c.Resolve<AdsController>().Dispose();
        // The settings object is static, so a banner module left in it would reach later tests. It
        // can be null when nothing registered it.
        if (GameCoreNewSettings.def is { } settings) settings._bannerAd = null;
        _host.Dispose();
        _folder.Dispose();
    }

    private sealed class Finisher : Behaviour, IFinisher;

    private sealed class RecordingInPlayRunner : IAdsInPlayRunner
    {
        public int initializations;
        /// <summary>
        /// One entry per Run call, holding the number of spots passed, so the list shows both how
        /// often and with how many it was called.
        /// </summary>
        public readonly List<int> runs = new();

        public void Initialize() => initializations++;

        public void Run(List<InPlaySpot> spots) => runs.Add(spots.Count);
    }

    private sealed class Consent(bool ads, bool analytics) : IUserDataTrackingProvider
    {
        public bool IsAnalyticsTrackingEnabled() => analytics;

        public bool IsAdvertisingTrackingEnabled() => ads;
    }

    [Fact]
    public void The_finish_trigger_reports_only_the_first_finisher_and_ignores_colliders_without_one()
    {
        var c = new DiContainer();
        c.Bind<SignalHub>().FromInstance(_hub);
        var go = new GameObject("Finish");
        var trigger = go.AddComponent<FinishTriggerEnter>();
        // The trigger needs its hub before the first collision callback, as it reports through it.
        c.InjectGameObject(go);
        var reached = new List<IFinisher>();
        _hub.Get<QCSgnl.FinishTriggerSignals.Reached>().On(reached.Add);

        var rock = new GameObject("Rock").AddComponent<BoxCollider>();
        var first = new GameObject("Runner");
        var finisher = first.AddComponent<Finisher>();
        // The collider sits on a child while the finisher is on the parent, so the trigger has to
        // search upwards from the collider it is given.
        var firstCollider = new GameObject("Feet", first.Transform).AddComponent<BoxCollider>();
        var second = new GameObject("Second");
        second.AddComponent<Finisher>();
        var secondCollider = second.AddComponent<BoxCollider>();

        // A collider without a finisher must leave the trigger unspent, or the real finisher after
        // it would be ignored.
        trigger.OnTriggerEnter(rock);
        Assert.False(trigger.fired);
        trigger.OnTriggerEnter(firstCollider);
        trigger.OnTriggerEnter(secondCollider);
        Assert.Equal([finisher], reached);
    }

    /// <summary>
    /// Tests add their unit binding to the returned container before resolving from it. The extra
    /// pairs are bound by contract type, which lets a test supply consent or a runner.
    /// </summary>
    private DiContainer Ads(params (Type contract, object instance)[] extra)
    {
        var c = new DiContainer();
        c.Bind<PauseController>().AsSingle();
        c.Bind<LevelNumSaveProperty>().FromInstance(new LevelNumSaveProperty());
        c.Bind<AdsStarterController>().To<AdsStarterViaInitializeController>().AsSingle();
        c.Bind<AdsController>().AsSingle();
        foreach (var (contract, instance) in extra) c.Bind(contract).FromInstance(instance);
        _containers.Add(c);
        return c;
    }

    /// <summary>
    /// Consent and runner act separately. In the second row analytics consent is missing, so canRun
    /// is false, yet the bound runner is still initialized once and handed the spots.
    /// </summary>
    [Theory]
    // advertising consent, analytics consent, runner bound, the unit may run
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void In_play_ads_get_the_level_spots_at_every_start_and_need_a_runner_and_consent(bool ads, bool analytics, bool bound, bool canRun)
    {
        var runner = new RecordingInPlayRunner();
        var c = Ads((typeof(IUserDataTrackingProvider), new Consent(ads, analytics)));
        if (bound) c.Bind<IAdsInPlayRunner>().FromInstance(runner);
        // One single instance serves both contracts, so the unit read here is the one reached
        // through the base type when the level starts.
        c.Bind(typeof(AdUnitController), typeof(InPlayAdUnitController)).To<InPlayAdUnitController>().AsSingle();
        var unit = c.Resolve<InPlayAdUnitController>();
        c.Resolve<AdsStarterController>().Start();
        var level = new GameObject("Level");
        new GameObject("Spot A", level.Transform).AddComponent<InPlaySpot>();
        var hidden = new GameObject("Spot B", level.Transform);
        hidden.AddComponent<InPlaySpot>();
        // Inactive spots count too: the expected number is 2, where a search of active objects
        // only would find 1.
        hidden.SetActive(false);
        var l = level.AddComponent<LevelStub>();

        c.Resolve<AdsController>().Start(l);

        Assert.Equal(canRun, unit.canRun);
        Assert.Equal(bound ? 1 : 0, runner.initializations);
        Assert.Equal(bound ? [2] : [], runner.runs);
        if (bound) Assert.Contains("InPlay Spots: 2", _log.All);
    }

    public sealed class LevelStub : Level;

    /// <summary>
    /// Saved level numbers count from 0: saved 1 is the second level, below a start level of 3, so
    /// no banner appears. With -1 the first level already qualifies.
    /// </summary>
    [Theory]
    // startsFromLevel, saved level number, banner on screen after initialisation
    [InlineData(-1, 0, true)]
    [InlineData(3, 1, false)]
    public void The_banner_is_requested_from_its_level_and_taken_down_for_good_at_disposal(int startsFrom, int saved, bool shown)
    {
        // Registering only when the path is free keeps settings that another test class put there,
        // and makes def usable below.
        if (!Engine.Assets.Resources.Exists(Settings<GameCoreNewSettings>.resourcePath))
            Engine.Assets.Resources.Register(Settings<GameCoreNewSettings>.resourcePath, () => new GameCoreNewSettings());
        var module = new BannerAdGCSModule();
        module.startsFromLevel.SetRuntimeValue(startsFrom);
        GameCoreNewSettings.def!._bannerAd = module;
        var network = new AdNetwork(new AdNetworkSettings { LoadDelay = 0.1f });
        // The network advances only while attached to the host loop; the using detaches it before
        // Dispose ends the host.
        using var tick = network.AttachTo(_host.Loop);
        var c = Ads((typeof(IAdsBannerRunner), new InProcessBannerRunner(network, "bottom")));
        // The saved level is written before Start, because the start level is compared with it
        // when ads begin.
        c.Resolve<LevelNumSaveProperty>().value = saved;
        c.Bind(typeof(AdUnitController), typeof(BannerAdUnitController)).To<BannerAdUnitController>().AsSingle();
        var unit = c.Resolve<BannerAdUnitController>();
        c.Resolve<AdsStarterController>().Start();
        // Three times the 0.1 s load delay, enough for the banner to load and show.
        _host.StepSeconds(0.3f);
        Assert.Equal(shown, network.Banner.IsShown);

        // Disposal must drop the loaded ad and not merely hide it, hence the check for the Empty
        // state. The row without a banner has to end the same way.
        unit.Dispose();
        Assert.False(network.Banner.IsShown);
        Assert.Equal(AdUnitState.Empty, network.Banner.State);
    }
}
