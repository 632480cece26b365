/*
 * Gives the game one place to reach its optional module assets. Most slots have two readers over
 * the same field: a property that goes through Added and logs when the module is missing, and a
 * silent Is...ModuleAdded method that only answers yes or no. Both rely on the same engine-object
 * conversion to bool, so they agree about a slot at any given moment. The instance comes from the
 * inherited def, which can itself be none, so callers check that before asking about a module.
 */
using Engine.Diagnostics;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Settings;

/// <summary>
/// One slot per framework module; a module is added when its slot references a live asset. Installers test presence
/// first; an accessor of a missing module logs "&lt;accessor&gt; module is not added" as an error and returns none.
/// Slots are filled by content code.
/// </summary>
public class GameCoreNewSettings : Settings<GameCoreNewSettings>
{
    /// <summary>
    /// Null means the module is not added, which is a normal state. A new module needs a field
    /// here, an accessor that passes it to Added, and a matching Is...ModuleAdded method.
    /// </summary>
    internal UserSettingsGCSModule? _userSettings;
    internal DownloadingContentGCSModule? _downloadingContent;
    internal LevelsGCSModule? _levels;
    internal UIWindowsGCSModule? _uiWindows;
    internal BoostersGCSModule? _boosters;
    internal CommonGameCurrencyGCSModule? _commonGameCurrency;
    internal EnergyCurrencyGCSModule? _energyCurrency;
    internal SoftCurrencyGCSModule? _softCurrency;
    internal HardCurrencyGCSModule? _hardCurrency;
    internal XPCurrencyGCSModule? _xpCurrency;
    internal TicketCurrencyGCSModule? _ticketCurrency;
    internal CommonAdsGCSModule? _commonAds;
    internal BannerAdGCSModule? _bannerAd;
    internal IsAdGCSModule? _isAd;
    internal RvAdGCSModule? _rvAd;
    internal InPlayAdGCSModule? _inPlayAd;
    internal RemoteGCSModule? _remote;
    internal GameComplexityTunerGCSModule? _gameComplexityTuner;
    internal PopUpsGCSModule? _popUps;
    internal TapCatcherGCSModule? _tapCatcher;
    internal PushNotificationsGCSModule? _pushNotifications;

    /// <summary>
    /// The label is the accessor's own name, so a missing module logs "userSettings module is not
    /// added". Renaming an accessor therefore changes its log text too.
    /// </summary>
    public UserSettingsGCSModule? userSettings => Added(_userSettings, nameof(userSettings));

    public DownloadingContentGCSModule? downloadingContent => Added(_downloadingContent, nameof(downloadingContent));

    public LevelsGCSModule? levels => Added(_levels, nameof(levels));

    public UIWindowsGCSModule? uiWindows => Added(_uiWindows, nameof(uiWindows));

    public BoostersGCSModule? boosters => Added(_boosters, nameof(boosters));

    public CommonGameCurrencyGCSModule? commonGameCurrency => Added(_commonGameCurrency, nameof(commonGameCurrency));

    public EnergyCurrencyGCSModule? energyCurrency => Added(_energyCurrency, nameof(energyCurrency));

    public SoftCurrencyGCSModule? softCurrency => Added(_softCurrency, nameof(softCurrency));

    public HardCurrencyGCSModule? hardCurrency => Added(_hardCurrency, nameof(hardCurrency));

    public XPCurrencyGCSModule? xpCurrency => Added(_xpCurrency, nameof(xpCurrency));

    public TicketCurrencyGCSModule? ticketCurrency => Added(_ticketCurrency, nameof(ticketCurrency));

    public CommonAdsGCSModule? commonAds => Added(_commonAds, nameof(commonAds));

    public BannerAdGCSModule? bannerAd => Added(_bannerAd, nameof(bannerAd));

    public IsAdGCSModule? isAd => Added(_isAd, nameof(isAd));

    public RvAdGCSModule? rvAd => Added(_rvAd, nameof(rvAd));

    public InPlayAdGCSModule? inPlayAd => Added(_inPlayAd, nameof(inPlayAd));

    public RemoteGCSModule? remote => Added(_remote, nameof(remote));

    public GameComplexityTunerGCSModule? gameComplexityTuner => Added(_gameComplexityTuner, nameof(gameComplexityTuner));

    public PopUpsGCSModule? popUps => Added(_popUps, nameof(popUps));

    public TapCatcherGCSModule? tapCatcher => Added(_tapCatcher, nameof(tapCatcher));

    public PushNotificationsGCSModule? pushNotifications => Added(_pushNotifications, nameof(pushNotifications));

    /// <summary>
    /// The bool comes from the engine object's implicit conversion, not from a null comparison. A
    /// slot that still references a destroyed asset therefore answers false. Use this test, not the
    /// accessor, where absence is expected, because it writes no log line.
    /// </summary>
    public bool IsUserSettingsModuleAdded() => _userSettings;

    public bool IsDownloadingContentModuleAdded() => _downloadingContent;

    public bool IsLevelsModuleAdded() => _levels;

    public bool IsUIWindowsModuleAdded() => _uiWindows;

    public bool IsBoostersModuleAdded() => _boosters;

    public bool IsCommonGameCurrencyModuleAdded() => _commonGameCurrency;

    public bool IsEnergyCurrencyModuleAdded() => _energyCurrency;

    public bool IsSoftCurrencyModuleAdded() => _softCurrency;

    public bool IsHardCurrencyModuleAdded() => _hardCurrency;

    public bool IsXPCurrencyModuleAdded() => _xpCurrency;

    public bool IsTicketCurrencyModuleAdded() => _ticketCurrency;

    public bool IsCommonAdsModuleAdded() => _commonAds;

    public bool IsBannerAdModuleAdded() => _bannerAd;

    /// <summary>
    /// Tests the slot behind isAd; the method spells out the word that the field and accessor
    /// shorten.
    /// </summary>
    public bool IsInterstitialAdModuleAdded() => _isAd;

    public bool IsRvAdModuleAdded() => _rvAd;

    public bool IsInPlayAdModuleAdded() => _inPlayAd;

    public bool IsRemoteModuleAdded() => _remote;

    public bool IsGameComplexityTunerModuleAdded() => _gameComplexityTuner;

    public bool IsPopUpsModuleAdded() => _popUps;

    public bool IsTapCatcherModuleAdded() => _tapCatcher;

    public bool IsPushNotificationsModuleAdded() => _pushNotifications;

    /// <summary>Logs as an error that the module named by <paramref name="label"/> is missing.</summary>
    public static void LogNotAddedModule(string label) => Log.Error(label + " module is not added");

    /// <summary>
    /// The constraint to GameCoreSettingsModule makes T an engine object, which is what lets the
    /// body test module directly as a bool.
    /// </summary>
    private static T? Added<T>(T? module, string label)
        where T : GameCoreSettingsModule
    {
        // Passes only for a live asset; a null reference and a destroyed asset both fall through
        // to the error below.
        if (module)
            return module;
        // Runs on each access to a missing module, not just the first, so polling an accessor
        // repeats the error.
        LogNotAddedModule(label);
        // Returns a real null even when the slot holds a destroyed object, so callers can rely on
        // ?. and null checks.
        return null;
    }
}
