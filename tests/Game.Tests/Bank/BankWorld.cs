/*
 * Assembles a headless bank hall on top of a PayWorld and gives tests short handles to drive it.
 * The constructor binds the product services and starts the pool; BuildDesks then creates the pile
 * and the desks under one inactive root, activates and injects it, and by default runs the ordered
 * start. From there a test opens desks with Open, creates visitors with Visitor, assigns one to a
 * desk's visitorModel and advances time. Desks and Pile are null until BuildDesks has run, and the
 * desk accessors depend on them. Time, errors and disposal are passed on to the PayWorld.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Components;
using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Components.CharacterModules;
using GameCore.GameScene.Components.InteractItems;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.ObjectContext;
using GameCore.GameScene.Controllers.ObjectContext.CashierDesk;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using GameCore.GameScene.Installers;
using GameCore.GameScene.Misc;
using Game.Tests.IdleArcade;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Models;

namespace Game.Tests.Bank;

/// <summary>
/// One run of a headless bank hall: the paying world (player, soft currency, gradual payment, ordered start with no
/// delay) plus the product pool, the scene registry and the desks list built with the real installers, each desk in
/// its own context: a stack of coins whose capacity is the desk's capacity formula, a work spot, opening, hire and
/// upgrade sections, three looks and a cashier figure; all desks pay into the pile "Pile". A restart is a new world on
/// the same data folder. Prices and values are the presets below.
/// </summary>
internal sealed class BankWorld : IDisposable
{
    /// <summary>Payment by number of products brought: not proportional, so a per-product price shows.</summary>
    public static readonly double[] Payments = [10, 18, 26, 34, 42];
    public static readonly double[] OpenPrices = [100, 200, 300];
    public static readonly double[] HirePrices = [250, 400, 600];
    public static readonly double[] AllDesksPrices = [500, 900];
    public static readonly double[] DeskUpgradePrices = [150, 300, 600];

    public readonly PayWorld Pay;
    public readonly ProductDataConfig Coin = IdleArcadeWorld.Kind("coin");
    public readonly SceneRefsRegistry Registry = new();
    public readonly ProductSpawnController Pool;
    public CashierDeskUnits Desks = null!;
    public MoneyStorage Pile = null!;

    public BankWorld()
    {
        Pay = new PayWorld();
        var c = Pay.Container;
        c.Bind<EngineEventProvider>().FromNewComponentOnNewGameObject().AsSingle();
        c.Bind<CoroutineRunner>().AsSingle();
        c.Bind<ProductStoragesController>().AsSingle();
        c.Bind<ProductStoragesCollection>().AsSingle();
        c.Bind<ProductSpawnController>().AsSingle();
        c.BindInstance(Registry);
        Pool = c.Resolve<ProductSpawnController>();
        // Initialised by hand and not left to the ordered start, so the pool is ready for desks
        // and visitors even when BuildDesks is called with start: false.
        Pool.Initialize();
    }

    public DiContainer Container => Pay.Container;

    /// <summary>Puts the hall on the floor <paramref name="id"/>: its records then live in that floor's save domain.</summary>
    public void OnFloor(string id)
    {
        // Bound before the floor object is injected, so that its components can receive it. Call
        // OnFloor before BuildDesks: objects injected earlier could not have got this driller from
        // the container.
        Container.BindInstance(new GameCore.GameScene.Spine.GameSaveData());
        var go = new GameObject("Floor_" + id);
        go.SetActive(false);
        // The config is assigned while the object is inactive, so the driller wakes with its floor
        // id in place.
        go.AddComponent<GameCore.GameScene.Floor.LevelDriller>()._config = new GameCore.GameScene.Floor.LevelFloorDataConfig { id = id };
        go.SetActive(true);
        Container.InjectGameObject(go);
        Container.BindInstance(go.GetComponent<GameCore.GameScene.Floor.LevelDriller>()!);
    }

    /// <summary>
    /// Values are picked from the list by position and not calculated: the payment for 3 products
    /// is the third entry of Payments, 26.
    /// </summary>
    public static GameBalancePropertyConfig Preset(params double[] values) => new() { formula = GameBalanceFormula.Preset, presetValues = values };

    /// <summary>
    /// The desks list with <paramref name="count"/> desks of stack capacity <paramref name="capacity"/> at level 0
    /// (+2 per desk upgrade level), then the ordered start; <paramref name="open"/> desks are open from the save.
    /// </summary>
    public CashierDeskUnits BuildDesks(int count, int capacity, Action<CashierDeskUnits>? configure = null, bool start = true)
    {
        var root = new GameObject("Desks");
        // Fields, children and installers are set while the root is inactive, so that components
        // do not wake half wired.
        root.SetActive(false);
        var units = root.AddComponent<CashierDeskUnits>();
        // Opening and hiring prices go into valueConfig, while the upgrade of all desks has its
        // prices in priceConfig.
        units._priceConfig = new UpgradePropertyDataConfig { valueConfig = Preset(OpenPrices) };
        units.capacityConfig = new UpgradePropertyDataConfig { priceConfig = Preset(AllDesksPrices) };
        units.buyCashierPriceConfig = new UpgradePropertyDataConfig { valueConfig = Preset(HirePrices) };
        units.upgradePaySection = Section<UpgradePaySection>(root.Transform, "DesksUpgrade");
        Pile = BuildPile(root.Transform);
        for (var i = 0; i < count; i++) BuildDesk(root.Transform, i, capacity);
        var context = root.AddComponent<GameObjectContext>();
        context.Installers.Add(root.AddComponent<CashierDesksInstaller>());
        // The last chance to change settings: the desks are fully wired but have not been
        // activated or injected yet.
        configure?.Invoke(units);
        root.SetActive(true);
        Container.InjectGameObject(root);
        Desks = units;
        // Pass start: false to add visitors and hall lines first and let them share one ordered
        // start, run by calling Start afterwards.
        if (start) Start();
        return units;
    }

    /// <summary>The pop-ups with the three layers on an overlay canvas and the given templates, and the idle-arcade pop-up spawner.</summary>
    public QueltCore.Game.Controllers.PopUpsController BindPopUps(params GameObject[] templates)
    {
        var canvas = new GameObject("Canvas").AddComponent<Engine.UI.Canvas>();
        // The layers are bound before the controller is instantiated, so that they are there for
        // its injection.
        Container.BindInstance(Layer<QueltCore.Game.Views.UI.Containers.PopUpContainerUnderMenu>(canvas));
        Container.BindInstance(Layer<QueltCore.Game.Views.UI.Containers.PopUpContainerOverMenu>(canvas));
        Container.BindInstance(Layer<QueltCore.Game.Views.UI.Containers.PopUpContainerOverWindow>(canvas));
        var popUps = Container.Instantiate<QueltCore.Game.Controllers.PopUpsController>();
        // Set before Construct, which would otherwise run without the templates. The id is read
        // from each template's PopUpView, so a template without one throws here; no templates give
        // an empty source.
        popUps._source = [.. templates.Select(t => new QueltCore.Game.Settings.Modules.PopUpsGCSModule.PopUpData
        {
            prefab = t,
            id = t.GetComponent<QueltCore.Game.Views.UI.PopUps.PopUpView>()!.id,
        })];
        popUps.Construct();
        // Bound before the spawner is resolved, so that the spawner can receive this controller.
        Container.BindInstance(popUps);
        Container.Bind<QueltSDK.Modules.IdleArcade.PopUps.PopUpSpawnerController>().AsSingle();
        Container.Resolve<QueltSDK.Modules.IdleArcade.PopUps.PopUpSpawnerController>();
        return popUps;
    }

    private static T Layer<T>(Engine.UI.Canvas canvas) where T : QueltCore.Game.Views.UI.Containers.PopUpContainer
    {
        var go = new GameObject(typeof(T).Name, canvas.Transform);
        go.AddComponent<Engine.UI.RectTransform>();
        return go.AddComponent<T>();
    }

    /// <summary>Runs the ordered start of everything built so far.</summary>
    public void Start() => Pay.Order.Initialize();

    /// <summary>Where desk i stands: lines run along x = 4i + 4.5, the desk's visitor point at z = 5.5, the wait points from z = 6.5 backwards.</summary>
    public static Vector3 DeskPoint(int i) => new(4f * i + 4.5f, 0f, 5.5f);

    /// <summary>
    /// Runs under the inactive root, so the components added here wake after the assignments below.
    /// The index goes into the ids of the sections and of the capacity config, which keeps the
    /// desks' ids apart.
    /// </summary>
    private void BuildDesk(Transform parent, int i, int capacity)
    {
        var go = new GameObject("Desk" + i, parent);
        var view = go.AddComponent<CashierDeskUnitView>();
        var module = go.AddComponent<CollectingModule>();
        // Spreads the take-out over time, which lets tests catch a visitor with part of its
        // products gone.
        module._takingOutDelay = 0.1f;
        view.interactItem = go.AddComponent<CashierDeskInteractItem>();
        var provider = go.AddComponent<CashierDeskCapacityValueProvider>();
        var stackGo = new GameObject("Stack", go.Transform);
        var stack = stackGo.AddComponent<ArrangeChildrenProductsCarrier>();
        stack._childrenArranger = IdleArcadeWorld.Slots(stackGo);
        stack._acceptableDataConfigs = [Coin];
        // Lets the provider decide the capacity, so it follows the desk's capacityPropertyConfig
        // below instead of a fixed number on the stack.
        stack._useValueProviderForCapacity = true;
        stack._capacityProvider = provider;
        module._productsCarriers = [stack];
        view.productsCarrier = stack;
        view.visitorProcessPoint = new GameObject("VisitorPoint", go.Transform).Transform;
        // A world position, so it holds wherever the desk object stands. Hall line i measures its
        // wait points from the same DeskPoint.
        view.visitorProcessPoint.Position = DeskPoint(i);
        view.vaultManagerCollectFundsPoint = new GameObject("ManagerPoint", go.Transform).Transform;
        view._paymentPerProductConfig = new UpgradePropertyDataConfig { valueConfig = Preset(Payments) };
        // One value per level: a capacity of 10 gives 10, 12 and 14 for levels 0, 1 and 2.
        view.capacityPropertyConfig = new UpgradePropertyDataConfig
        {
            id = "DeskCapacity" + i,
            valueConfig = Preset(capacity, capacity + 2, capacity + 4),
            priceConfig = Preset(DeskUpgradePrices),
        };
        for (var v = 0; v < 3; v++) view.variants.Add(new GameObject("Look" + v, go.Transform).Transform);
        view.cashierAnimator = new GameObject("Cashier", go.Transform).AddComponent<Animator>();
        // The figure starts hidden, as a newly built desk has no hired cashier.
        view.cashierAnimator.GameObject.SetActive(false);
        view.workInteractSpot = new GameObject("WorkSpot", go.Transform).AddComponent<AttractInteractSpot>();
        Section<UnitPaySection>(go.Transform, "Open" + i);
        var work = new GameObject("Work", go.Transform);
        work.AddComponent<WorkSection>();
        // Hire and upgrade hang under the WorkSection object, apart from the opening section,
        // which sits directly on the desk.
        view.buyCashierPaySection = Section<UpgradePaySection>(work.Transform, "Hire" + i);
        view.upgradePaySection = Section<UpgradePaySection>(work.Transform, "Upgrade" + i);
        var context = go.AddComponent<GameObjectContext>();
        context.Installers.Add(go.AddComponent<CashierDeskInstaller>());
    }

    private static T Section<T>(Transform parent, string id) where T : PaySection
    {
        var go = new GameObject(id, parent);
        var section = go.AddComponent<T>();
        section._id = id;
        go.AddComponent<PaySectionInteractItem>();
        PaySpots.Add(go.Transform);
        return section;
    }

    private static MoneyStorage BuildPile(Transform parent)
    {
        // A template and not a bill in the pile; the storage takes its BoundsMB as the prefab for
        // bills.
        var bill = GameObject.CreateTemplate("Bill", true);
        bill.AddComponent<BoundsMB>();
        var go = new GameObject("Pile", parent);
        var arranger = go.AddComponent<QueltCore.Game.Tiny.Arrange.Children.PredefinedChildrenArranger>();
        // The slot lies under the Desks root, which is still inactive at this point, so inactive
        // points are admitted before the container is handed over.
        arranger._includeInactive = true;
        var slots = new GameObject("Slots", go.Transform);
        new GameObject("Slot", slots.Transform);
        arranger.SetPointsContainer(slots.Transform);
        var storage = go.AddComponent<MoneyStorage>();
        storage._moneyPrefab = bill.GetComponent<BoundsMB>();
        storage._childrenArranger = arranger;
        go.AddComponent<MoneyStorageModule>()._moneyStorage = storage;
        return storage;
    }

    public CashierDeskUnitView Desk(int i) => Desks.list[i];

    /// <summary>
    /// Null if the desk has no controller yet; the ! hides that from the compiler and checks
    /// nothing at run time.
    /// </summary>
    public CashierDeskWorkController Work(int i) => Desk(i).workController!;

    public CashierDeskCollectController Collect(int i) => Desk(i).workController!.collectController;

    public CashierDesksOpeningController Opening => Desks.openingController!;

    /// <summary>
    /// Resolved from the desk list's own context, which runs CashierDesksInstaller, and not from
    /// the world's Container.
    /// </summary>
    public CashierDesksUpgradeController AllDesksUpgrade =>
        Desks.GetComponent<GameObjectContext>()!.Container.Resolve<CashierDesksUpgradeController>();

    /// <summary>Opens the first <paramref name="count"/> desks as a loaded save would, without animation.</summary>
    public void Open(int count)
    {
        // Sets the saved count directly, so no payment is made; Validate then brings the desks in
        // line with it.
        Opening.saveData.value.payedCount = count;
        Opening.Validate(false);
    }

    /// <summary>A visitor (outside any collection) with <paramref name="products"/> coins in its hands and a pay point.</summary>
    public VisitorCharacterModel Visitor(int products, string name = "Visitor")
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var view = go.AddComponent<VisitorCharacterView>();
        new GameObject("Holder", go.Transform).AddComponent<CharacterProductHolderModule>();
        var pay = new GameObject("Pay", go.Transform).AddComponent<VisitorPayingAnimationModule>();
        pay._payPoint = pay.Transform;
        var handsGo = new GameObject("Hands", go.Transform);
        var hands = handsGo.AddComponent<VisitorsHandsProductsCarrier>();
        hands._childrenArranger = IdleArcadeWorld.Slots(handsGo);
        hands._acceptableDataConfigs = [Coin];
        go.SetActive(true);
        Container.InjectGameObject(go);
        // Coins go in last, once the hands are active and injected. They are of the kind that both
        // the hands and the desk stacks accept; zero products leaves the hands empty.
        for (var i = 0; i < products; i++) hands.Add(Pool.Spawn(Coin, hands.container), false, null, null);
        return new VisitorCharacterModel(view, null);
    }

    public static VisitorsHandsProductsCarrier Hands(VisitorCharacterModel visitor) =>
        visitor.view.GetModule<CharacterProductHolderModule>(true)!.productsCarrier!;

    /// <summary>
    /// Interacts directly, without walking the player to the spot. The work goes on until
    /// StopWorking is called for the same desk.
    /// </summary>
    public void WorkAsPlayer(int desk) => Desk(desk).interactItem!.Interact(Pay.Main);

    public void StopWorking(int desk) => Desk(desk).interactItem!.StopInteraction(Pay.Main);

    public void Advance(float seconds) => Pay.Advance(seconds);

    /// <summary>
    /// The cast drops a fraction of a frame, so a limit shorter than one Dt allows zero steps.
    /// Callers have to assert the result, since running out of time does not fail by itself.
    /// </summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds) => Pay.Host.StepUntil(condition, (int)(maxSeconds / PayWorld.Dt), PayWorld.Dt);

    public int PileAmount => Pile.amountCollected;

    public string[] Errors() => Pay.Errors();

    public void Dispose() => Pay.Dispose();
}
