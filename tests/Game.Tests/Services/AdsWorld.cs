using Engine.Core;
using Engine.Injection;
using Engine.Services.Ads;
using Game.Tests.UI;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.Ads;
using QueltCore.Game.Controllers.Ads.InProcess;
using QueltCore.Game.Controllers.Ads.InterstitialExecutors;
using QueltCore.Game.Controllers.Ads.Single;
using QueltCore.Game.Controllers.Ads.Starters;
using QueltCore.Game.Levels;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Windows.OverlayScreens;
using EngineTime = Engine.Core.Time;

namespace Game.Tests.Services;

/// <summary>
/// The ads layer on the in-process network inside a scene's window services: starter, rewarded and interstitial
/// units over the network's runners, a break-screen template, a level and the executors a test asks for.
/// Network loads take 0.5 s of real time; ads stay on screen until the test closes them.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    public readonly WindowFactoryWorld Windows = new();
    public readonly TempDataFolder Folder = new();
    public readonly AdNetwork Network = new(new AdNetworkSettings { LoadDelay = 0.5f, RetryDelay = 0f });
    public readonly IsAdGCSModule IsAd = new();
    public readonly RvAdGCSModule RvModule = new();
    public readonly DiContainer Container;
    public readonly GameObject BreakTemplate;
    public Level Level = null!;

    public AdsWorld()
    {
        IsAd.breakOverlayScreenHoldDuration = 2f;
        IsAd.breakOverlayScreenRestoreDuration = 1f;
        BreakTemplate = GameObject.CreateTemplate("Break", true);
        BreakTemplate.AddComponent<InterstitialOverlayScreen>()._content = new GameObject("Content", BreakTemplate.Transform);
        IsAd.breakOverlayScreen = BreakTemplate;
        GameCoreNewSettings.def!._isAd = IsAd;
        GameCoreNewSettings.def._rvAd = RvModule;
        Container = Windows.World.Container.CreateSubContainer();
        Container.Bind<AdNetwork>().FromInstance(Network);
        Container.Bind<LevelNumSaveProperty>().FromInstance(new LevelNumSaveProperty());
        Container.Bind<InitializeInOrderController>().AsSingle();
    }

    public PauseController Pause => Windows.Pause;

    public AdsController Ads { get; private set; } = null!;

    public AdsStarterController Starter { get; private set; } = null!;

    public TestInterstitialUnit Interstitial { get; private set; } = null!;

    public RvAdUnitController Rv { get; private set; } = null!;

    public InProcessRVRunner RvRunner { get; private set; } = null!;

    public List<InterstitialExecutor> Executors { get; private set; } = null!;

    /// <summary>Binds and resolves the layer with the executors given, then makes the level.</summary>
    public AdsWorld Build(params Type[] executors)
    {
        var c = Container;
        c.Bind<IAdsStarter>().To<InProcessAdsStarter>().AsSingle();
        c.Bind<AdsStarterController>().To<AdsStarterViaInitializeController>().AsSingle();
        c.Bind(typeof(IAdsRVRunner), typeof(InProcessRVRunner)).To<InProcessRVRunner>().AsSingle();
        c.Bind<IAdsInterstitialRunner>().To<InProcessInterstitialRunner>().AsSingle();
        c.Bind(typeof(AdUnitController), typeof(InterstitialAdUnitController), typeof(TestInterstitialUnit)).To<TestInterstitialUnit>().AsSingle();
        c.Bind(typeof(AdUnitController), typeof(RvAdUnitController)).To<RvAdUnitController>().AsSingle();
        foreach (var type in executors) c.Bind(typeof(InterstitialExecutor), type).To(type).AsSingle();
        c.Bind<AdsController>().AsSingle();
        c.Bind<AdsCheatPanel>().AsSingle();
        Ads = c.Resolve<AdsController>();
        Starter = c.Resolve<AdsStarterController>();
        Interstitial = c.Resolve<TestInterstitialUnit>();
        Rv = c.Resolve<RvAdUnitController>();
        RvRunner = c.Resolve<InProcessRVRunner>();
        Executors = c.ResolveAll<InterstitialExecutor>();
        Interstitial.screens = Windows.Screens;
        var go = new GameObject("Level");
        go.SetActive(false);
        Level = go.AddComponent<Level>();
        c.InjectGameObject(go);
        go.SetActive(true);
        Interstitial.levelObject = go;
        return this;
    }

    /// <summary>Starts ads, runs the level and lets the network load.</summary>
    public AdsWorld StartAndLoad()
    {
        Starter.Start();
        Ads.OnLevelRun(Level);
        Real(0.6f);
        return this;
    }

    public void Real(float seconds) => Windows.World.Seconds(seconds);

    /// <summary>Waits out the resume fade and checks the game is running again with no pause held by the ads.</summary>
    public void AssertReleased()
    {
        // The restore delay of a break screen (1 s), the 200 ms resume wait and the fade back (1 s).
        Real(2.5f);
        Assert.False(Pause.paused, "the pause controller still has a holder");
        Assert.Equal(1f, EngineTime.TimeScale);
        Assert.Equal(0, Interstitial.pausesHeld);
        Assert.Equal(0, Rv.pausesHeld);
        Assert.False(Network.Overlay.IsOpen);
        // The network logs and swallows what its subscribers throw: none of them may have thrown.
        Assert.Empty(Engine.Diagnostics.Log.Collector.GetEntries(Engine.Diagnostics.LogType.Exception));
    }

    public InterstitialOverlayScreen? BreakScreen() => GameObject.FindFirstObjectByType<InterstitialOverlayScreen>(false);

    public void Dispose()
    {
        // The ads controller listens to the level manager's static level-run signal: let it go.
        Ads?.Dispose();
        Interstitial?.Dispose();
        Rv?.Dispose();
        RvRunner?.Dispose();
        GameCoreNewSettings.def!._isAd = null;
        GameCoreNewSettings.def._rvAd = null;
        Windows.Dispose();
        Folder.Dispose();
    }
}

/// <summary>The interstitial unit with the scene's overlay screens and the level given by the test.</summary>
public sealed class TestInterstitialUnit : InterstitialAdUnitController
{
    public OverlayScreenController? screens;
    public GameObject? levelObject;

    protected override GameObject? currentLevelObject => levelObject;

    protected override OverlayScreenController? ResolveOverlayScreens() => screens;
}
