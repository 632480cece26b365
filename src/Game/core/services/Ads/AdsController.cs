using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers.Ads.Starters;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;

namespace QueltCore.Game.Controllers.Ads;

/// <summary>
/// The project-wide advertising layer. Its unit controllers stay uninitialised until the ads starter has started;
/// then each is initialised once, in binding order. Every level run starts the units for that level; a run that
/// comes before initialisation waits for that level's ready signal. <see cref="currLevel"/> is the 1-based number
/// of the level run last (0 before any). Main thread only.
/// </summary>
public class AdsController : CoreController
{
    [Inject] public AdsStarterController adsStarterController { get; private set; } = null!;

    [Inject] public List<AdUnitController> adUnitControllers { get; private set; } = null!;

    [Inject(Optional = true)] public IUserDataTrackingProvider? dataTrackingProvider { get; private set; }

    [Inject(Optional = true)] private LevelNumSaveProperty? _levelNum;

    private bool _initialized;

    public int currLevel { get; private set; }

    public bool initialized => _initialized;

    /// <summary>The saved level number, counted from 0; the level manager's own when none is bound here.</summary>
    public int savedLevelNum => (_levelNum ??= LevelManager.instance.levelNumSaveProperty).value;

    public override void Construct()
    {
        if (adsStarterController.isStarted) Initialize();
        else adsStarterController.onStart.Once(Initialize);
        LevelManager.onLevelRun.On(OnLevelRun);
    }

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        adsStarterController.onStart.Off(Initialize);
        LevelManager.onLevelRun.Off(OnLevelRun);
    }

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        foreach (var unit in adUnitControllers) unit.Initialize();
    }

    public void OnLevelRun(Level level)
    {
        currLevel = savedLevelNum + 1;
        if (_initialized) Start(level);
        else level.hub.Get<QCSgnl.LevelSignals.Ready>().Once(Start);
    }

    public void Start(Level level)
    {
        foreach (var unit in adUnitControllers) unit.Start(level);
    }

    /// <summary>True without a consent provider; otherwise only when advertising and analytics tracking are both on.</summary>
    public bool IsDataTrackingAllowed() =>
        dataTrackingProvider is null
        || (dataTrackingProvider.IsAdvertisingTrackingEnabled() && dataTrackingProvider.IsAnalyticsTrackingEnabled());
}
