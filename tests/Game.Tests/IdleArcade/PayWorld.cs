/*
 * Builds the headless scene on which payment tests run, together with the small concrete types
 * that the generic unit and opening classes need. PayWorld's constructor binds the shared services
 * and resolves the main character, the soft currency and the gradual payment. A test then calls
 * Units to create and bind the list of payable units, and Opening to create the controller that
 * works on them. After that, Enter and Leave act as the main character on a pay section while
 * Advance moves time. Bills and the video dialog are optional extras, and Dispose undoes the
 * static settings changed for the dialog.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.AnimationItems;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Controllers.Paying;
using QueltSDK.Modules.IdleArcade.Controllers.Units.Opening;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSignals;
using TestSupport;

namespace Game.Tests.IdleArcade;

/// <summary>A no-money cue that counts how often it was played.</summary>
public sealed class CountingNoMoney : NoMoneyAnimationItem
{
    public int plays;

    protected override bool resetByPlay => true;

    /// <summary>
    /// Adds nothing to the tween sequence, so playing the cue only raises the count.
    /// </summary>
    protected override void PlayInternal(Engine.Tweening.Sequence seq) => plays++;
}

/// <summary>Pay spots as scenes build them: lock, badge, price text and a counting no-money cue.</summary>
public static class PaySpots
{
    /// <summary>
    /// The spot gets no price and no lock state here, so a test sets whichever it relies on. The
    /// parts are separate children, which lets each be shown or hidden alone.
    /// </summary>
    public static PayInteractSpot Add(Transform parent, string name = "Spot")
    {
        var spot = new GameObject(name, parent).AddComponent<PayInteractSpot>();
        spot._lock = new GameObject("Lock", spot.Transform);
        spot._rv = new GameObject("Rv", spot.Transform);
        spot._txtPrice = new GameObject("Price", spot.Transform).AddComponent<Engine.UI.Text>();
        spot._noMoneyAnimationItem = new GameObject("NoMoney", spot.Transform).AddComponent<CountingNoMoney>();
        return spot;
    }

    /// <summary>
    /// Works only for spots made by Add: the cast throws for another cue type, and a spot without a
    /// cue fails on null.
    /// </summary>
    public static int NoMoneyCount(this PayInteractSpot spot) => ((CountingNoMoney)spot._noMoneyAnimationItem!).plays;
}

public sealed class TestUnit : UnitView;

public sealed class TestUnits : UnitViews<TestUnit>;

public sealed class TestSequentialOpening : SequentialOpeningUnitsController<TestUnit, TestUnits>
{
    public override string saveKey => "Desks";
}

public sealed class TestUnorderedOpening : InconsistentOpeningUnitsController<TestUnit, TestUnits>
{
    /// <summary>
    /// Unit 0 counts as paid unless a test replaces the array. It is read through
    /// defaultPayedIndexes at each call, so it has to be changed before the save data is created.
    /// </summary>
    public int[] defaults = [0];

    public override string saveKey => "Tables";

    public override int[] defaultPayedIndexes => defaults;

    /// <summary>
    /// Each call returns a new object built from the key and the current defaults.
    /// </summary>
    public override QueltSDK.Modules.IdleArcade.SaveData.InconsistentOpeningUnitsSaveData GetSaveData() => new(saveKey, defaultPayedIndexes);
}

/// <summary>
/// One run of a headless idle-arcade scene with paying: a data folder shared across runs (a "restart" is a new
/// world on the same folder), the player's soft currency, the main character, the gradual payment with the default
/// tuning, and a list of units whose prices are the presets 100, 200, 300, ... by level.
/// </summary>
internal sealed class PayWorld : IDisposable
{
    /// <summary>
    /// Length of one frame: Advance turns seconds into steps of this size, so one second is 100
    /// frames.
    /// </summary>
    public const float Dt = 0.01f;

    public readonly HeadlessHost Host = new(320, 240);
    public readonly SignalHub Hub = new("Scene");
    public readonly DiContainer Container = new();
    public readonly PlayerSoftCurrencyCollectModel Soft;
    public readonly GraduallyPayingController Paying;
    public readonly MainCharacterModel Main;
    public readonly InitializeInOrderController Order;
    public readonly GraduallyPayingSettings Settings = new();

    public PayWorld()
    {
        // Comes before any model is resolved, so that each run starts as a restart on the shared
        // data folder. The log is cleared next, which makes Errors report this run only.
        TempDataFolder.Restart();
        Log.Collector.Clear();
        Container.BindInstance(Hub);
        Container.BindInstance(Container);
        Container.BindInstance(new GameObject("Routines").AddComponent<RoutineHost>());
        Container.BindInstance(Settings);
        Container.Bind<InteractorCharactersCollection>().AsSingle();
        Container.Bind<PlayerSoftCurrencyCollectModel>().AsSingle();
        Container.Bind<GraduallyPayingController>().AsSingle();
        Container.Bind<InitializeInOrderController>().AsSingle();
        var mainGo = new GameObject("Main");
        var view = mainGo.AddComponent<MainCharacterView>();
        // The main character's view is bound in a sub-container, so the scene container does not
        // hand it out as the view of other characters.
        var sub = Container.CreateSubContainer();
        sub.Bind<InteractorCharacterView>().FromInstance(view);
        sub.Bind<MainCharacterModel>().AsSingle();
        Main = sub.Resolve<MainCharacterModel>();
        Soft = Container.Resolve<PlayerSoftCurrencyCollectModel>();
        Paying = Container.Resolve<GraduallyPayingController>();
        Order = Container.Resolve<InitializeInOrderController>();
        // With no delay, Opening can run the initialization and return the controller without
        // stepping the host in between.
        Order.delay = 0;
    }

    /// <summary>
    /// The cast drops the fraction, so 99.9 reads as 99.
    /// </summary>
    public int balance => (int)Soft.total;

    /// <summary>Real bills for the payment: the soft 3D pool as the scene binds it.</summary>
    public QueltCore.Game.Factories.GameCurrency3DPool.Soft BindBills()
    {
        Container.BindMemoryPool<QueltCore.Game.Components.GameCurrencies._3DViews.GameCurrency3DView, QueltCore.Game.Factories.GameCurrency3DPool.Soft>()
            .FromComponentInNewPrefab(Game.Tests.Currencies.CurrencyWorld.BillTemplate())
            .UnderTransformGroup(QueltCore.Game.Installers.SceneContext.QueltCoreSceneInstaller.GameCurrencyPool);
        var pool = Container.Resolve<QueltCore.Game.Factories.GameCurrency3DPool.Soft>();
        // The payment controller was already resolved in the constructor, before this pool was
        // bound, so the pool is handed over directly.
        Paying.pool3D = pool;
        return pool;
    }

    /// <summary>
    /// Tells Dispose whether the static settings and the dialog template were touched. Without
    /// BindRvGetDialog there is nothing to undo.
    /// </summary>
    private bool _windows;

    /// <summary>
    /// The scene's window services with an "RvGet" offer dialog (a real offer panel) in the catalogue, and
    /// <paramref name="runner"/> as the video runner.
    /// </summary>
    public void BindRvGetDialog(QueltCore.Game.API.IAdsRVRunner runner)
    {
        _windows = true;
        var module = new QueltCore.Game.Settings.Modules.UIWindowsGCSModule();
        Container.BindInstance(new GameObject("Windows").AddComponent<QueltCore.Game.Views.UI.Containers.WindowContainer>());
        Container.BindInstance(new GameObject("WindowBlocker").AddComponent<QueltCore.Game.Views.UI.Blockers.WindowBlockOverlay>());
        Container.BindInstance(new PauseController());
        Container.BindInstance(new GameObject("Events").AddComponent<EngineEventProvider>());
        Container.BindFactory<EngineObject?, Transform?, QueltCore.Game.Views.UI.Windows.UIWindow, QueltCore.Game.Factories.UIWindowFactory>()
            .FromFactory<QueltCore.Game.Factories.PrefabFactoryEx<QueltCore.Game.Views.UI.Windows.UIWindow>>();
        Container.Bind<OverlayScreenController>().AsSingle();
        Container.Bind<QueltCore.Game.API.IAdsRVRunner>().FromInstance(runner);
        Engine.Assets.Resources.Register(RvDialogKey, () =>
        {
            var template = Game.Tests.UI.WindowFactoryWorld.DialogTemplate<QueltSDK.Modules.IdleArcade.UI.Dialogs.RvGetDialog>("RvGetDialog");
            template.GetComponent<QueltSDK.Modules.IdleArcade.UI.Dialogs.RvGetDialog>()!._rvOfferPanel =
                Game.Tests.LevelEnd.OfferFixture.Panel<QueltCore.Game.Views.UI.Controls.RVOfferPanel>(template.Transform);
            return template;
        });
        // Links the dialog's window id to the template registered just above, through the shared
        // key.
        module.prefabRefs.Add(new QueltCore.Game.Settings.Modules.UIWindowsGCSModule.UIWindowRef
        {
            id = QueltSDK.Modules.IdleArcade.UI.Dialogs.RvGetDialog.WindowId,
            prefabRef = new Engine.Assets.AssetReference(RvDialogKey),
        });
        // The settings resource may already be registered by another test, and then that one is
        // used. Dispose leaves it registered and resets only the modules changed below.
        if (!Engine.Assets.Resources.Exists(QueltCore.Game.Settings.Settings<QueltCore.Game.Settings.GameCoreNewSettings>.resourcePath))
            Engine.Assets.Resources.Register(QueltCore.Game.Settings.Settings<QueltCore.Game.Settings.GameCoreNewSettings>.resourcePath,
                () => new QueltCore.Game.Settings.GameCoreNewSettings());
        var settings = QueltCore.Game.Settings.GameCoreNewSettings.def!;
        settings._uiWindows = module;
        // Must be read before the next line supplies a module, or Dispose would restore the test's
        // module instead of the earlier value, which may be null.
        _rvAdBefore = settings._rvAd;
        settings._rvAd ??= new QueltCore.Game.Settings.Modules.RvAdGCSModule();
    }

    private QueltCore.Game.Settings.Modules.RvAdGCSModule? _rvAdBefore;

    private const string RvDialogKey = "TestWindows/PayRvGet";

    /// <summary>
    /// Makes a preset price list with one value per level in the order given: Prices(100, 200) asks
    /// 100 first and 200 next.
    /// </summary>
    public static UpgradePropertyDataConfig Prices(params double[] values) => new()
    {
        valueConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Preset, presetValues = values },
    };

    /// <summary>
    /// Builds a list object with one child per unit, each with a pay section, a pay spot and a work
    /// section. Six prices are listed, so up to six units have a price of their own. It has to run
    /// before Opening, whose controller takes the bound list from the container.
    /// </summary>
    public TestUnits Units(int count, Action<TestUnits>? configure = null)
    {
        var go = new GameObject("Units");
        var list = go.AddComponent<TestUnits>();
        list._priceConfig = Prices(100, 200, 300, 400, 500, 600);
        for (var i = 0; i < count; i++)
        {
            var unitGo = new GameObject("Unit" + i, go.Transform);
            unitGo.AddComponent<TestUnit>();
            var sectionGo = new GameObject("Pay" + i, unitGo.Transform);
            var section = sectionGo.AddComponent<UnitPaySection>();
            section._id = "Pay" + i;
            sectionGo.AddComponent<PaySectionInteractItem>();
            PaySpots.Add(sectionGo.Transform);
            new GameObject("Work", unitGo.Transform).AddComponent<WorkSection>();
            // Injected only after the unit's children exist, so the pay section, the spot and the
            // work section are reached as well.
            Container.InjectGameObject(unitGo);
        }
        // Runs after the units exist and before the list is bound, so a test can change prices or
        // units before a controller sees them.
        configure?.Invoke(list);
        Container.BindInstance(list);
        return list;
    }

    /// <summary>
    /// Creates the controller first and then runs the ordered initialization, so the controller
    /// exists by the time that pass starts.
    /// </summary>
    public T Opening<T>() where T : PayingController
    {
        var controller = Container.Instantiate<T>();
        Order.Initialize();
        return controller;
    }

    /// <summary>
    /// Calls the section's interact item directly with the main character, so paying can be tested
    /// without moving bodies through physics. Leave is the matching end of the interaction.
    /// </summary>
    public void Enter(PaySection section) => section.interactItem!.Interact(Main);

    public void Leave(PaySection section) => section.interactItem!.StopInteraction(Main);

    /// <summary>
    /// Rounds instead of truncating, so a quotient that falls just short, such as 49.99, still
    /// gives 50 frames. Anything under half a frame gives none.
    /// </summary>
    public void Advance(float seconds) => Host.Step((int)MathF.Round(seconds / Dt), Dt);

    public string[] Errors() => Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();

    /// <summary>
    /// Clears the window module and restores the earlier video settings only if the dialog was
    /// bound. The soft currency is disposed before the host it ran on. The data folder is left
    /// alone, which is what lets a second PayWorld act as a restart.
    /// </summary>
    public void Dispose()
    {
        if (_windows)
        {
            QueltCore.Game.Settings.GameCoreNewSettings.def!._uiWindows = null;
            QueltCore.Game.Settings.GameCoreNewSettings.def!._rvAd = _rvAdBefore;
            Engine.Assets.Resources.Unregister(RvDialogKey);
        }
        Soft.Dispose();
        Host.Dispose();
    }
}
