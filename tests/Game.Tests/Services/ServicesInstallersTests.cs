/*
 * Loads a test scene with the shipped contexts and checks which services the container holds for
 * given settings modules. Each test first puts its modules into _run.Modules, then calls Load,
 * then asks the returned container. That order matters because the bindings follow from the
 * modules and their runtime values at load time. The modules are shared settings, so Dispose takes
 * the ad modules out again before the fixture goes.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Services.Notifications;
using Game.Tests.Startup;
using QueltCore.Game.Contexts;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.Ads;
using QueltCore.Game.Controllers.Ads.InterstitialExecutors;
using QueltCore.Game.Controllers.Ads.Single;
using QueltCore.Game.Controllers.Ads.Starters;
using QueltCore.Game.Controllers.AppMetrics;
using QueltCore.Game.Controllers.AppMetrics.Playtime;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.PushNotifications.Schedulers;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.Services;

public sealed class ServicesInstallersTests : IDisposable
{
    private readonly StartupFixture _run = new();

    public ServicesInstallersTests() => _run.UseShippedContexts();

    public void Dispose()
    {
        // The modules are cleared while the fixture is still alive, since they are reached through
        // it.
        var m = _run.Modules;
        (m._isAd, m._rvAd, m._bannerAd, m._inPlayAd) = (null, null, null, null);
        _run.Dispose();
    }

    private DiContainer Load() => _run.LoadTestScene("Services");

    /// <summary>
    /// Keeps the order in which the container returns the bindings, so the comparisons below check
    /// order as well as presence.
    /// </summary>
    private static string[] Names<T>(DiContainer c) => c.ResolveAll<T>().Select(x => x!.GetType().Name).ToArray();

    [Fact]
    public void Without_ad_modules_only_the_controller_the_cheat_section_and_the_initialise_starter_are_bound()
    {
        // No ad module is set here, so the empty lists at the end show that units and executors
        // come from the modules alone.
        var c = Load();
        Assert.NotNull(c.Resolve<AdsController>());
        Assert.NotNull(c.Resolve<AdsCheatPanel>());
        Assert.IsType<AdsStarterViaInitializeController>(c.Resolve<AdsStarterController>());
        Assert.True(c.Resolve<AdsStarterController>().isStarted);
        Assert.Empty(c.ResolveAll<AdUnitController>());
        Assert.Empty(c.ResolveAll<InterstitialExecutor>());
    }

    /// <summary>
    /// In the first row a no-touch timeout of 0, a mid-level timeout of -1 and Off each leave their
    /// executor out, and the manual one remains. In the second row 5, 60 and AtLevelSwitch each add
    /// one, which makes four.
    /// </summary>
    [Theory]
    // no-touch timeout, mid-level timeout, level-end appearance, executors bound in order
    [InlineData(0, -1, InterstitialLevelEndAppearance.Off, "ManualInterstitialExecutor")]
    [InlineData(5, 60, InterstitialLevelEndAppearance.AtLevelSwitch,
        "ManualInterstitialExecutor LevelEndInterstitialExecutor NoTouchInterstitialExecutor MidLevelInterstitialTimeExecutor")]
    public void The_interstitial_module_binds_its_unit_and_the_executors_its_values_switch_on(int noTouch, int midLevel, InterstitialLevelEndAppearance levelEnd, string executors)
    {
        var isAd = new IsAdGCSModule();
        // Runtime values must be set before Load, because the choice of executors is made while
        // the scene's bindings are built.
        isAd.noTouchTimeout.SetRuntimeValue(noTouch);
        isAd.midLevel.timeout.SetRuntimeValue(midLevel);
        isAd.levelEndAppearance.SetRuntimeValue(levelEnd);
        _run.Modules._isAd = isAd;
        _run.Modules._rvAd = new RvAdGCSModule();
        _run.Modules._bannerAd = new BannerAdGCSModule();
        var c = Load();
        // The units come back as banner, interstitial, rewarded, although the modules were
        // assigned in another order.
        Assert.Equal(["BannerAdUnitController", "InterstitialAdUnitController", "RvAdUnitController"], Names<AdUnitController>(c));
        Assert.Equal(executors, string.Join(" ", Names<InterstitialExecutor>(c)));
        Assert.NotNull(c.Resolve<ManualInterstitialExecutor>());
        // Comparing references proves that the unit controller and a direct resolve share one
        // manual executor, and that it stands first in the list.
        Assert.Same(c.Resolve<InterstitialAdUnitController>().executors![0], c.Resolve<ManualInterstitialExecutor>());
    }

    [Fact]
    public void Metrics_are_bound_before_the_project_and_play_time_per_scene()
    {
        var c = Load();
        Assert.NotNull(c.Resolve<AppRunDateTimeController>());
        Assert.NotNull(c.Resolve<AppPlaytimeController>());
        Assert.NotNull(c.Resolve<AppDataCheatPanelDisplayController>());
        Assert.NotNull(c.Resolve<ScenePlaytimeController>());
        Assert.NotNull(c.Resolve<InternetConnectionCheckController>());
        // Asks for the binding only, so nothing is created: the connection check is bound here
        // while its dialog controller is not.
        Assert.False(c.HasBinding<NoInternetDialogController>());
        Assert.Equal(0, c.Resolve<AppPlaytimeController>().appMetricsSaveData.value.GetSessionCount());
    }

    [Fact]
    public void The_push_module_with_the_return_notification_schedules_it_when_the_project_starts()
    {
        // The id 3 is set only in this config, so finding it on the scheduled notification shows
        // that the config travelled from the module to the scheduler.
        var module = new PushNotificationsGCSModule { pelvoModel = new PushNotificationDataConfig { android = { id = 3 } } };
        module.enablePelvo.SetRuntimeValue(true);
        _run.Modules._pushNotifications = module;
        var c = Load();
        Assert.NotNull(c.Resolve<PelvoPushNotificationScheduler>());
        Assert.Equal(3, Assert.Single(c.Resolve<LocalNotifications>().Scheduled).Id);
    }
}
