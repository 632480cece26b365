/*
 * Switches settings modules on, builds the shipped contexts and checks that the matching
 * controllers, presenters and pools are bound and can be resolved. The settings objects outlive a
 * single test, so the constructor saves the modules it replaces and Dispose puts them back. Tests
 * change settings first and then call Load, because installers read them while the contexts are
 * built. The effect stack test is the exception: it runs its installer directly on a bare
 * container.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Services.Ads;
using QueltCore.Content.Ads;
using QueltCore.Content.Currencies;
using QueltCore.Game.API;
using QueltCore.Game.Controllers.Ads;
using QueltCore.Game.Controllers.Ads.InterstitialExecutors;
using QueltCore.Game.Controllers.Ads.Starters;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Contexts;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.Currencies.Scatters;
using QueltCore.Game.Factories;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Blockers;
using QueltCore.Tools.InjectionAddons;

namespace Game.Tests.Startup;

/// <summary>The shipped contexts with settings modules switched on: each step they switch on is bound and resolves.</summary>
public sealed class InstallerStepsTests : IDisposable
{
    private readonly StartupFixture _run = new();
    /// <summary>
    /// Resource paths registered by a test, kept so that Dispose can unregister them from the
    /// static registry.
    /// </summary>
    private readonly List<string> _vfx = new();

    /// <summary>
    /// Used only as a holder for the six module references the constructor overwrites; the contexts
    /// under test do not read it.
    /// </summary>
    private readonly GameCoreNewSettings _before = new();

    // Another test may have registered a bare settings asset first: the shipped currencies are put in here.
    public InstallerStepsTests()
    {
        _run.UseShippedContexts();
        var m = _run.Modules;
        (_before._rvAd, _before._softCurrency, _before._hardCurrency, _before._xpCurrency, _before._ticketCurrency, _before._commonGameCurrency) =
            (m._rvAd, m._softCurrency, m._hardCurrency, m._xpCurrency, m._ticketCurrency, m._commonGameCurrency);
        // Must follow the copy above; the other way round, Dispose would put this test content
        // back as if it had been there before.
        CurrencySettingsContent.AddTo(m);
    }

    /// <summary>
    /// Undoes the settings before the fixture goes, since they are reached through it. The ads
    /// modules and the tuner are cleared to null, while the rewarded and currency modules get their
    /// saved references back.
    /// </summary>
    public void Dispose()
    {
        var m = _run.Modules;
        (m._commonAds, m._isAd) = (null, null);
        (m._rvAd, m._softCurrency, m._hardCurrency, m._xpCurrency, m._ticketCurrency, m._commonGameCurrency) =
            (_before._rvAd, _before._softCurrency, _before._hardCurrency, _before._xpCurrency, _before._ticketCurrency, _before._commonGameCurrency);
        m._gameComplexityTuner = null;
        _run.Core.themes.useThemes = false;
        foreach (var p in _vfx) Resources.Unregister(p);
        _run.Dispose();
    }

    /// <summary>
    /// Adds an inactive blocker overlay to the test scene, because the video-or-tickets presenter
    /// is expected to receive one. Being inactive, it also checks that the lookup does not stop at
    /// active objects.
    /// </summary>
    private DiContainer Load() => _run.LoadTestScene("Steps", scene =>
    {
        var blocker = scene.CreateObject("Window Blocker");
        blocker.AddComponent<WindowBlockOverlay>();
        blocker.SetActive(false);
    });

    [Fact]
    public void The_shipped_currencies_resolve_with_their_pools_and_the_soft_scatter()
    {
        var c = Load();
        Assert.NotNull(c.Resolve<PlayerSoftCurrencyCollectModel>());
        Assert.NotNull(c.Resolve<SoftCurrencyPresenter>());
        Assert.NotNull(c.Resolve<HardCurrencyPresenter>());
        Assert.NotNull(c.Resolve<XPCurrencyPresenter>());
        Assert.NotNull(c.Resolve<TicketCurrencyPresenter>());
        // Spawning goes further than resolving the pool: it proves that the pool has a template
        // and that this currency got its own view class.
        Assert.IsType<BillGameCurrency3DView>(c.Resolve<GameCurrency3DPool.Soft>().Spawn());
        Assert.IsType<GemGameCurrency3DView>(c.Resolve<GameCurrency3DPool.Hard>().Spawn());
        Assert.NotNull(c.Resolve<SoftCurrencyScatterController>());
        // Nothing has been earned or spent in this run, so the total has to equal the configured
        // start amount.
        Assert.Equal(CurrencySettingsContent.TicketStartAmount, c.Resolve<PlayerTicketCurrencyCollectModel>().total);
    }

    [Fact]
    public void The_shipped_ads_bind_the_rewarded_and_interstitial_units_on_the_shipped_network()
    {
        AdsSettingsContent.AddTo(_run.Modules);
        var c = Load();
        // Sorted by name, so the check does not depend on the order of binding. Comparing the
        // whole list also fails if an extra ad unit gets bound.
        Assert.Equal(["InterstitialAdUnitController", "RvAdUnitController"], c.ResolveAll<AdUnitController>().Select(u => u.GetType().Name).OrderBy(n => n));
        Assert.Equal(["ManualInterstitialExecutor"], c.ResolveAll<InterstitialExecutor>().Select(e => e.GetType().Name));
        Assert.IsType<AdsStarterViaInitializeController>(c.Resolve<AdsStarterController>());
        var network = c.Resolve<AdNetwork>();
        // The values are read from the network that was resolved, which shows that the shipped
        // settings reached it and not merely that a network exists.
        Assert.Equal((AdsSettingsContent.FillRate, AdsSettingsContent.LoadDelay), (network.Settings.FillRate, network.Settings.LoadDelay));
        Assert.NotNull(c.Resolve<IAdsRVRunner>());
        Assert.NotNull(c.Resolve<RvTktUIControlsPresenter>());
    }

    [Theory]
    // rewarded module present -> video-or-tickets presenter bound
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_rewarded_module_adds_the_video_or_tickets_presenter_to_the_ticket_currency(bool rewarded, bool bound)
    {
        // Replaces whatever the shared settings held, so the false row really runs without the
        // module. The constructor saved the earlier reference, and Dispose restores it.
        _run.Modules._rvAd = rewarded ? new RvAdGCSModule() : null;
        var c = Load();
        Assert.Equal(bound, c.HasBinding<RvTktUIControlsPresenter>());
        if (!bound) return;
        var presenter = c.Resolve<RvTktUIControlsPresenter>();
        Assert.NotNull(presenter.rvRunner);
        // The presenter must share the container's model; a second instance would keep a ticket
        // total of its own.
        Assert.Same(c.Resolve<PlayerTicketCurrencyCollectModel>(), presenter.ticketCurrencyCollectModel);
        Assert.Equal("Window Blocker", presenter.windowBlockOverlay.GameObject.Name);
    }

    [Theory]
    // themes on, levels module with seasons, tuner module on -> theme controller, seasons controller, both tuner controllers bound
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    public void Level_features_switched_on_by_settings_are_bound_and_made_at_scene_start(bool themes, bool seasons, bool tuner)
    {
        // The value is dropped: the read is there to have the level manager in place before the
        // installers run.
        _ = LevelManager.instance;
        _run.Core.themes.useThemes = themes;
        var levels = new LevelsGCSModule();
        levels.enableSeasons.SetRuntimeValue(seasons);
        _run.Modules._levels = levels;
        // The tuner is only ever switched on here. The false row relies on the setting being
        // empty, which Dispose restores after each test.
        if (tuner)
        {
            var module = new GameComplexityTunerGCSModule();
            module.enable.SetRuntimeValue(true);
            _run.Modules._gameComplexityTuner = module;
        }
        var c = Load();
        // The three switches are checked against their own bindings, with seasons and tuner
        // bringing two classes each. A binding can exist and still fail on a missing dependency,
        // so those switched on are also resolved below.
        Assert.Equal(themes, c.HasBinding<LevelThemeController>());
        Assert.Equal(seasons, c.HasBinding<SeasonsController>());
        Assert.Equal(seasons, c.HasBinding<SeasonsPresenter>());
        Assert.Equal(tuner, c.HasBinding<GameComplexityTunerCalculateController>());
        Assert.Equal(tuner, c.HasBinding<GameComplexityTunerActivateController>());
        if (themes) Assert.NotNull(c.Resolve<LevelThemeController>());
        if (seasons) Assert.NotNull(c.Resolve<SeasonsController>());
        if (seasons) Assert.NotNull(c.Resolve<SeasonsPresenter>());
        if (tuner) Assert.NotNull(c.Resolve<GameComplexityTunerActivateController>());
    }

    [Theory]
    // reset of looped levels asked -> reset controller bound in the project
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_levels_module_asks_the_project_for_the_looped_levels_reset(bool reset, bool bound)
    {
        _ = LevelManager.instance;
        var levels = new LevelsGCSModule();
        levels.resetProgressOfLoopedLevels.SetRuntimeValue(reset);
        _run.Modules._levels = levels;
        // No scene is loaded in this test, so the root is filled explicitly before the project
        // context is read.
        PreProjectContext.instance.Initialize();
        var project = ProjectContext.Instance.Container;
        // Asks the project container alone, so a binding made in the root would not satisfy it.
        Assert.Equal(bound, project.HasLocalBinding(typeof(ResetProgressOfLoopedLevelsController)));
        if (bound) Assert.NotNull(project.Resolve<ResetProgressOfLoopedLevelsController>());
    }

    [Theory]
    // bind all from resources -> pool ids
    [InlineData(false, "")]
    [InlineData(true, "Dust Sparks Smoke")]
    public void The_effect_stack_gets_one_pool_per_effect_template_under_vfx(bool fromResources, string ids)
    {
        // Registered in both rows, so when no pools are expected it is the installer's flag, not a
        // lack of templates, that keeps them out.
        foreach (var name in new[] { "Dust", "Sparks", "Smoke" }) RegisterEffect(name);
        var container = new DiContainer();
        var installer = new GameObject("Installer").AddComponent<QueltCoreVFXStackInstaller>();
        installer._bindAllFromResources = fromResources;
        installer.InstallBindings(container);

        var stack = container.Resolve<VfxStack>();
        // Content registered by other tests (the level's effects) may share the folder: look at this test's pools.
        string[] mine = ["Dust", "Sparks", "Smoke"];
        // The filter keeps the stack's own order, so the true row also expects the pools in the
        // order of registration: Dust, Sparks, Smoke.
        Assert.Equal(ids, string.Join(" ", stack.all.Select(p => p.id).Where(mine.Contains)));
        if (fromResources) Assert.Equal("Sparks", stack.Spawn("Sparks", System.Numerics.Vector3.Zero)!.GameObject.Name);
    }

    private void RegisterEffect(string name)
    {
        // The path has to lie under the installer's folder, because binding from resources finds
        // templates there. The last part matches the template's name, which the test expects as
        // the pool id.
        var path = QueltCoreVFXStackInstaller.ResourcesFolder + "/" + name;
        _vfx.Add(path);
        // Registers a factory, so the template object is built when the resource is asked for and
        // not at this point.
        Resources.Register(path, () =>
        {
            var template = GameObject.CreateTemplate(name, true);
            template.AddComponent<Engine.Rendering.ParticleSystem>();
            template.AddComponent<ParticleSystemMemoryPoolItem>();
            return template;
        });
    }
}
