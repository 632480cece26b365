/*
 * Pins down the settings assets: how the main settings hand out their modules, which values fresh
 * modules start with, and how a few helpers on the modules answer. Nearly all checks are tables of
 * rows, so a new module or default is covered by adding a row. Each test creates its own settings
 * or module objects and shares none with the others. LogLines collects the messages, which matters
 * because the module accessors report a missing module through the log instead of throwing.
 */
using Engine.Diagnostics;
using Game.Tests.Flow;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.Settings;

public sealed class GameCoreSettingsTests
{
    /// <summary>
    /// Theory rows can carry only simple constants, so the accessor is chosen by name. The same
    /// name is also the start of the expected error text, so a key must match the property's name
    /// exactly.
    /// </summary>
    private static readonly Dictionary<string, Func<GameCoreNewSettings, GameCoreSettingsModule?>> Accessors = new()
    {
        ["isAd"] = s => s.isAd,
        ["rvAd"] = s => s.rvAd,
        ["levels"] = s => s.levels,
        ["pushNotifications"] = s => s.pushNotifications,
    };

    [Theory]
    [InlineData("isAd")]
    [InlineData("rvAd")]
    [InlineData("levels")]
    [InlineData("pushNotifications")]
    public void A_missing_module_is_none_and_its_accessor_logs_its_own_name(string accessor)
    {
        var settings = new GameCoreNewSettings();
        // Created after the settings object, so that the log holds just what the calls below
        // write.
        var log = new LogLines();

        // The four answers are joined with "or", so the assertion passes only if each one is
        // false. Asking must stay silent, which is why the log is checked before an accessor is
        // called.
        Assert.False(settings.IsInterstitialAdModuleAdded() || settings.IsRvAdModuleAdded() || settings.IsLevelsModuleAdded() || settings.IsPushNotificationsModuleAdded());
        Assert.Empty(log.All);

        // Reading the module returns null and writes one error, for example "isAd module is not
        // added" for the key isAd.
        Assert.Null(Accessors[accessor](settings));
        Assert.Equal([accessor + " module is not added"], log.Of(LogType.Error));
    }

    [Fact]
    public void An_added_module_is_handed_out_silently()
    {
        // Assigned through the backing field _isAd; the accessor must give back this very object,
        // not a copy, and write nothing.
        var module = new IsAdGCSModule();
        var settings = new GameCoreNewSettings { _isAd = module };
        var log = new LogLines();

        Assert.True(settings.IsInterstitialAdModuleAdded());
        Assert.Same(module, settings.isAd);
        Assert.Empty(log.All);
    }

    /// <summary>
    /// Rows hold a description, the value read from a new object, and the expected value. The
    /// values are compared as boxed objects, so the literal's type counts: 2f matches a float 2,
    /// while a plain 2 would not. A null expectation means that the setting starts out unset.
    /// </summary>
    public static TheoryData<string, object?, object?> FreshValues() => new()
    {
        { "isAd startsFromLevel", new IsAdGCSModule().startsFromLevel.value, -1 },
        { "isAd cooldown", new IsAdGCSModule().cooldown.value, 120 },
        { "isAd cooldownAfterRv", new IsAdGCSModule().cooldownAfterRv.value, 120 },
        { "isAd noTouchTimeout", new IsAdGCSModule().noTouchTimeout.value, -1 },
        { "isAd midLevel.timeout", new IsAdGCSModule().midLevel.timeout.value, -1 },
        { "isAd midLevel.startPhase", new IsAdGCSModule().midLevel.startPhase.value, InterstitialMidLevelStartPhase.AtLevelStart },
        { "isAd levelEndAppearance", new IsAdGCSModule().levelEndAppearance.value, InterstitialLevelEndAppearance.Off },
        { "isAd breakOverlayScreenHoldDuration", new IsAdGCSModule().breakOverlayScreenHoldDuration, 2f },
        { "isAd breakOverlayScreenRestoreDuration", new IsAdGCSModule().breakOverlayScreenRestoreDuration, 1f },
        { "energy freeRefillAmountByTime", new EnergyCurrencyGCSModule().freeRefillAmountByTime, 1 },
        { "energy freeRefillInSeconds", new EnergyCurrencyGCSModule().freeRefillInSeconds, 600 },
        { "energy freeRefillCap", new EnergyCurrencyGCSModule().freeRefillCap, 20 },
        { "rvAd delayForNoThanksButtonAppear", new RvAdGCSModule().delayForNoThanksButtonAppear.value, 3f },
        { "commonGameCurrency displayOnTopSortingOrder", new CommonGameCurrencyGCSModule().displayOnTopSortingOrder, 2000 },
        { "levels useTotalLevelNumWithSeasons", new LevelsGCSModule().useTotalLevelNumWithSeasons.value, true },
        { "levels resetProgressToLevel", new LevelsGCSModule().resetProgressToLevel.value, -1 },
        { "levels levelsLoop", new LevelsGCSModule().levelsLoop.value, LoopType.Repeat },
        { "levels resetProgressForAppVersion", new LevelsGCSModule().resetProgressForAppVersion.value, null },
        { "uiWindows winWindowShowDelay", new UIWindowsGCSModule().winWindowShowDelay, 0.1f },
        { "uiWindows failWindowShowDelay", new UIWindowsGCSModule().failWindowShowDelay, 0.1f },
        { "tuner levelFailReduction", new GameComplexityTunerGCSModule().levelFailReduction.value, 0.25f },
        { "tapCatcher type", new TapCatcherGCSModule().type, TapCatcherGCSModule.CastType.Ray },
        { "tapCatcher radius", new TapCatcherGCSModule().radius, 0.2f },
        { "core internet interval", new GameCoreSettings().internetConnectionCheck.interval.value, 10 },
        { "core internet enable", new GameCoreSettings().internetConnectionCheck.enable.value, false },
        { "core levelThemesStep", new GameCoreSettings().themes.levelThemesStep.value, 3 },
        { "core revive countdownSec", new GameCoreSettings().revive.countdownSec.value, 5f },
        { "core revive startFromLevel", new GameCoreSettings().revive.startFromLevel.value, 2 },
        { "core bonus startFrom", new GameCoreSettings().bonusLevels.startFrom.value, 10 },
        { "core bonus interval", new GameCoreSettings().bonusLevels.interval.value, 10 },
        { "core interactToPlay", new GameCoreSettings().controls.interactToPlay, InteractToPlay.Down },
        { "startup initializeOnLoadPreProjectContext", new GameCoreStartupSettings().initializeOnLoadPreProjectContext, false },
    };

    /// <summary>
    /// The static Equals copes with null on either side. The description goes into the failure
    /// message, so a wrong default names its setting and shows the value found.
    /// </summary>
    [Theory]
    [MemberData(nameof(FreshValues))]
    public void Fresh_assets_hold_their_defaults(string what, object? actual, object? expected) =>
        Assert.True(Equals(expected, actual), $"{what}: {actual}");

    /// <summary>
    /// Null and empty text both give a single space, so a caller can join the result to a number
    /// without checking for null. "x" becomes "x ".
    /// </summary>
    [Theory]
    [InlineData("x", "x ")]
    [InlineData("", " ")]
    [InlineData(null, " ")]
    public void Icon_codes_gain_one_trailing_space(string? iconCode, string expected)
    {
        // Two unrelated modules are checked against the same row, as each offers its own
        // iconCodeWithSpace.
        Assert.Equal(expected, new SoftCurrencyGCSModule { iconCode = iconCode }.iconCodeWithSpace);
        Assert.Equal(expected, new RvAdGCSModule { iconCode = iconCode }.iconCodeWithSpace);
    }

    /// <summary>
    /// The expected number is an index into the list below, and -1 stands for no match. "Gold"
    /// finds nothing because case counts.
    /// </summary>
    [Theory]
    [InlineData("gold", 0)]
    [InlineData("gems", 1)]
    [InlineData("Gold", -1)]
    [InlineData("coins", -1)]
    public void Donate_button_configs_are_found_by_first_matching_id(string id, int expected)
    {
        // "gold" appears at index 0 and again at index 2 so that the row for it can tell the first
        // match from a later one.
        var module = new HardCurrencyGCSModule
        {
            donateButtonConfigs = [new() { id = "gold" }, new() { id = "gems" }, new() { id = "gold" }],
        };

        // Compared by reference: the two "gold" entries have equal ids, and only identity shows
        // that index 0 was returned. An id that is not in the list gives null.
        Assert.Same(expected < 0 ? null : module.donateButtonConfigs[expected], module.GetDonateButtonConfigBy(id));
    }

    [Fact]
    public void A_missing_entry_in_a_config_list_is_passed_over()
    {
        // The null comes first, so the search has to step over it to reach index 1; reading its id
        // would throw.
        var module = new XPCurrencyGCSModule { donateButtonConfigs = [null!, new DonateButtonDataConfig { id = "Default" }] };

        Assert.Same(module.donateButtonConfigs[1], module.GetDonateButtonConfigBy("Default"));
    }

    /// <summary>
    /// Each row has a label of its own, while the descriptions repeat among the currency modules
    /// and among the ad modules. Only the label can therefore tell two such modules apart.
    /// </summary>
    [Theory]
    [InlineData(typeof(UserSettingsGCSModule), "UserSettings", "Settings controlled by a user/player.")]
    [InlineData(typeof(DownloadingContentGCSModule), "DownloadingContent", "Downloading Content settings")]
    [InlineData(typeof(LevelsGCSModule), "Levels", "Game Levels")]
    [InlineData(typeof(UIWindowsGCSModule), "UIWindows", "UI windows settings")]
    [InlineData(typeof(BoostersGCSModule), "Boosters", "Boosters settings")]
    [InlineData(typeof(CommonGameCurrencyGCSModule), "CommonGameCurrency", "Common game currency settings")]
    [InlineData(typeof(EnergyCurrencyGCSModule), "EnergyCurrencySettings", "Settings for game currency.")]
    [InlineData(typeof(SoftCurrencyGCSModule), "SoftCurrencySettings", "Settings for game currency.")]
    [InlineData(typeof(HardCurrencyGCSModule), "HardCurrencySettings", "Settings for game currency.")]
    [InlineData(typeof(XPCurrencyGCSModule), "XPCurrencySettings", "Settings for game currency.")]
    [InlineData(typeof(TicketCurrencyGCSModule), "TicketCurrencySettings", "Settings for game currency.")]
    [InlineData(typeof(CommonAdsGCSModule), "CommonAdsSettings", "Common Ads Settings")]
    [InlineData(typeof(BannerAdGCSModule), "BannerAdSettings", "Ad Settings")]
    [InlineData(typeof(IsAdGCSModule), "IsAdSettings", "Ad Settings")]
    [InlineData(typeof(RvAdGCSModule), "RvAdSettings", "Ad Settings")]
    [InlineData(typeof(InPlayAdGCSModule), "InPlayAdSettings", "Ad Settings")]
    [InlineData(typeof(RemoteGCSModule), "Remote", "Remote configs")]
    [InlineData(typeof(GameComplexityTunerGCSModule), "GameComplexityTuner", "Game Complexity Tuner settings")]
    [InlineData(typeof(PopUpsGCSModule), "PopUps", "Settings for PopUps")]
    [InlineData(typeof(TapCatcherGCSModule), "TapCatcher", "Tap and another user control settings")]
    [InlineData(typeof(PushNotificationsGCSModule), "PushNotifications", "Push Notifications settings")]
    public void Modules_name_themselves(Type moduleType, string label, string description)
    {
        // Created by type, so each module listed needs a public constructor without parameters and
        // must derive from GameCoreSettingsModule; otherwise the row fails here.
        var module = (GameCoreSettingsModule)Activator.CreateInstance(moduleType)!;

        // Comparing the pair at once shows both texts when either of them differs.
        Assert.Equal((label, description), (module.label, module.description));
    }
}
