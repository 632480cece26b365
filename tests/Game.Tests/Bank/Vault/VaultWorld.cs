/*
 * Assembles a headless bank scene in code so that tests can drive the vault without scene assets.
 * The constructor sets up the host, the shared container, the capitalization bar and the manager
 * character; Build then creates the vault, activates its object context and runs the ordered
 * start. Controllers are resolved from that context, so Build must run before any of them is used.
 * Tests then act through Buy, HandIn and Advance, and time moves only when Advance steps the host.
 * Saved reads the disk directly, apart from the live objects.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.Components;
using GameCore.GameScene.Components.Characters;
using GameCore.GameScene.Components.InteractItems;
using GameCore.GameScene.Components.Products;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Components.Units.Modules;
using GameCore.GameScene.Components.Units.Modules.Helpers;
using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Controllers.ObjectContext.Vault;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Installers;
using GameCore.GameScene.Saves;
using GameCore.GameScene.Spine;
using GameCore.GameScene.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.SaveProperties.Api;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Tweens;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.Controllers.Characters;
using QueltSDK.Modules.IdleArcade.Controllers.Paying;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSignals;
using Game.Tests.IdleArcade;
using TestSupport;

namespace Game.Tests.Bank.Vault;

/// <summary>
/// One run of a headless bank with a vault on floor "Bank1" (a restart is a new world on the same data folder): the
/// vault built by its own installer in an object context, three dome variants of cumulative capacities 10, 30 and 60
/// (pile heights 0..1, 0..2, 0..3 along a linear, an ease-in-out and a linear curve), coin and gem display items in
/// every pile variant, its money pile in the floor's domain, its upgrade priced 100 and 250, the manager (hire 50;
/// capacity 2, 4, 6 for 30 and 60) and the capitalization bar. Coins pay 5, gems 20. The character that carries
/// products in is a plain interactor; the manager works only when <see cref="Hire"/>d.
/// </summary>
internal sealed class VaultWorld : IDisposable
{
    /// <summary>
    /// The length of one simulated step in seconds. Advance converts durations into whole steps of
    /// this size.
    /// </summary>
    public const float Dt = 0.01f;
    public const string Floor = "Bank1";
    public const int CoinPay = 5;
    public const int GemPay = 20;
    public static readonly int[] Capacities = [10, 30, 60];
    public static readonly AnimationCurve[] Curves =
        [AnimationCurve.Linear(0f, 0f, 1f, 1f), AnimationCurve.EaseInOut(0f, 0f, 1f, 1f), AnimationCurve.Linear(0f, 0f, 1f, 1f)];

    /// <summary>
    /// Field initialisers run in textual order, so the host exists before Coin and Gem create their
    /// template objects. Keep it above them.
    /// </summary>
    public readonly HeadlessHost Host = new(320, 240);
    public readonly SignalHub Hub = new("Scene");
    public readonly DiContainer Container = new();
    public readonly PlayerSoftCurrencyCollectModel Soft;
    public readonly InitializeInOrderController Order;
    public readonly SceneRefsRegistry Refs = new();
    public readonly ProductDataConfig Coin = Kind<VaultProduct>("Coin", CoinPay);
    public readonly ProductDataConfig Gem = Kind<GemProduct>("Gem", GemPay);
    public readonly CapitalizationProgressBar Bar;
    public readonly HelperCharacterView ManagerView;
    public readonly InteractorCharacterModel ManagerModel;
    public readonly InteractorCharacterProductsCarrier ManagerHands;

    /// <summary>The manager's walk speed for the next <see cref="Build"/>; 0: every move takes the bare 0.2 s.</summary>
    public float ManagerWalkSpeed;

    /// <summary>
    /// Vault and Context stay null until Build has run, and so do the members below that read them.
    /// </summary>
    public VaultUnitView Vault = null!;
    public GameObjectContext Context = null!;

    public VaultWorld(bool interactingManager = false)
    {
        // Comes before any save-backed object is created, so this world starts from what the
        // previous one left on disk. The log is cleared with it, which limits Errors and Warnings
        // to this world.
        TempDataFolder.Restart();
        Log.Collector.Clear();
        Container.BindInstance(Hub);
        // The container is bound to itself so that injected classes can ask for it.
        Container.BindInstance(Container);
        Container.Bind<EngineEventProvider>().FromNewComponentOnNewGameObject().AsSingle();
        Container.BindInstance(new GameObject("Routines").AddComponent<RoutineHost>());
        Container.BindInstance(new GraduallyPayingSettings());
        Container.Bind<CoroutineRunner>().AsSingle();
        Container.Bind<ProductStoragesController>().AsSingle();
        Container.Bind<ProductStoragesCollection>().AsSingle();
        Container.Bind<ProductSpawnController>().AsSingle();
        Container.Bind<InteractorCharactersCollection>().AsSingle();
        Container.Bind<PlayerSoftCurrencyCollectModel>().AsSingle();
        Container.Bind<GraduallyPayingController>().AsSingle();
        Container.Bind<InitializeInOrderController>().AsSingle();
        Container.Bind<UpgradesControllerOvsolete>().AsSingle();
        Container.BindInstance(Refs);
        Container.BindInstance(new GameSaveData());
        // Product spawns every item through this controller, so it is initialised before anything
        // can be carried or stocked.
        Container.Resolve<ProductSpawnController>().Initialize();
        Soft = Container.Resolve<PlayerSoftCurrencyCollectModel>();
        Order = Container.Resolve<InitializeInOrderController>();
        // Tests read state straight after Build without advancing time, so the ordered start must
        // not be spread over simulated seconds.
        Order.delay = 0;
        Bar = BuildBar();
        Container.BindInstance(Bar);
        var driller = new GameObject("Floor");
        // The floor's id is the same constant that Build uses as its default money domain and that
        // Saved reads from. The driller is configured and injected before it is bound for others.
        driller.AddComponent<LevelDriller>()._config = new GameCore.GameScene.Floor.LevelFloorDataConfig { id = Floor };
        Container.InjectGameObject(driller);
        Container.BindInstance(driller.GetComponent<LevelDriller>()!);
        // Pop-ups are bound before the manager is built, because with interaction on BuildManager
        // resolves the InteractionController at once.
        if (interactingManager) BindPopUps();
        (ManagerView, ManagerModel, ManagerHands) = BuildManager(interactingManager);
    }

    private void BindPopUps()
    {
        // The three pop-up layers share one canvas. The controller receives its template list
        // between instantiation and Construct, so the list is in place when Construct runs.
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Container.BindInstance(Layer<QueltCore.Game.Views.UI.Containers.PopUpContainerUnderMenu>(canvas));
        Container.BindInstance(Layer<QueltCore.Game.Views.UI.Containers.PopUpContainerOverMenu>(canvas));
        Container.BindInstance(Layer<QueltCore.Game.Views.UI.Containers.PopUpContainerOverWindow>(canvas));
        var popUps = Container.Instantiate<PopUpsController>();
        var template = IdleArcadeWorld.PopUpTemplate<QueltSDK.Modules.IdleArcade.PopUps.InteractPopUp>();
        popUps._source = [new QueltCore.Game.Settings.Modules.PopUpsGCSModule.PopUpData { prefab = template, id = "" }];
        popUps.Construct();
        Container.BindInstance(popUps);
    }

    private static T Layer<T>(Canvas canvas) where T : QueltCore.Game.Views.UI.Containers.PopUpContainer
    {
        // The object takes the name of its container type. The RectTransform is added before the
        // container component, so the latter finds it present.
        var go = new GameObject(typeof(T).Name, canvas.Transform);
        go.AddComponent<RectTransform>();
        return go.AddComponent<T>();
    }

    /// <summary>
    /// These resolve from the vault's own object context and not from the scene container, and they
    /// look up the current Context at each access. After a second Build they therefore return the
    /// new vault's controllers.
    /// </summary>
    public VaultCollectController Collect => Context.Container.Resolve<VaultCollectController>();
    public VaultUpgradeController Upgrade => Context.Container.Resolve<VaultUpgradeController>();
    public VaultManagerHireController HireController => Context.Container.Resolve<VaultManagerHireController>();
    public VaultManagerUpgradeController ManagerUpgrade => Context.Container.Resolve<VaultManagerUpgradeController>();
    public VaultManagerWorkController Work => Context.Container.Resolve<VaultManagerWorkController>();
    public VaultSaveData Record => Context.Container.Resolve<VaultSaveData>();
    public VaultFillmentModule Fillment => Vault.fillmentModule;
    public MoneyStorage Money => Vault.moneyStorageModule!.moneyStorage!;
    public VaultManagerModule Manager => Vault.managerModule!;

    public static ProductDataConfig Kind<T>(string id, int pay) where T : VaultProduct
    {
        // The config and the view refer to each other: the view knows its kind, and the config
        // knows which prefab to spawn. T decides the view class, so a gem can be told from a coin
        // by type as well as by config.
        var template = GameObject.CreateTemplate("Product_" + id, true);
        var config = new ProductDataConfig { id = id };
        var view = template.AddComponent<T>();
        view._dataConfig = config;
        view.paymentForCollectInVault = pay;
        config.viewPrefab = view;
        return config;
    }

    /// <summary>
    /// Holds values and prices as two separate lists. The vault upgrade and the hire put their
    /// prices into the value list and leave the price list at its default of [0], while the
    /// manager's capacity uses both: 2, 4, 6 as values and 30, 60 as prices.
    /// </summary>
    public static UpgradePropertyDataConfig Preset(string id, double[] values, double[]? prices = null, int maxLevel = -1) => new()
    {
        id = id,
        maxLevel = maxLevel,
        valueConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Preset, presetValues = values },
        priceConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Preset, presetValues = prices ?? [0] },
    };

    /// <summary>Builds the vault (its context runs its installer) and runs the ordered start.</summary>
    public VaultUnitView Build(string moneyDomain = Floor)
    {
        var go = new GameObject("Vault");
        // The vault stays inactive while its parts are added and wired, so its components do not
        // wake with empty fields. It is switched on only after the installer has been registered
        // with the context.
        go.SetActive(false);
        Vault = go.AddComponent<VaultUnitView>();
        var stackGo = new GameObject("VaultStack", go.Transform);
        var stack = stackGo.AddComponent<ArrangeChildrenProductsCarrier>();
        stack._childrenArranger = IdleArcadeWorld.Slots(stackGo);
        stack._acceptableDataConfigs = [Coin, Gem];
        Vault.productsCarrier = stack;
        var collecting = go.AddComponent<CollectingModule>();
        collecting._productsCarriers = [stack];
        collecting._takingOutDelay = 0.1f;
        Vault.interactItem = new GameObject("HandIn", go.Transform).AddComponent<VaultInteractItem>();

        var pileGo = new GameObject("Pile", go.Transform);
        var pile = pileGo.AddComponent<VaultFillmentModule>();
        // Index i means the same dome in the capacities, the curves, the height ranges and every
        // list filled in the loop below, so all of them need the same length of three. The spread
        // copies the static arrays, so a module that changes its list cannot affect another test.
        pile._capacities = [.. Capacities];
        pile._appearCurves = [.. Curves];
        pile._fillmentMinMaxYs = [new Vector2(0f, 1f), new Vector2(0f, 2f), new Vector2(0f, 3f)];
        for (var i = 0; i < 3; i++)
        {
            var variant = new GameObject("PileVariant" + i, pileGo.Transform);
            foreach (var kind in new[] { Coin, Gem })
            {
                var item = new GameObject(kind.id + "Item" + i, variant.Transform);
                item.AddComponent<VaultFillmentItem>()._config = kind;
                // Display items start hidden, so a visible one was switched on by the code under
                // test.
                item.SetActive(false);
            }
            pile._pileVariants.Add(variant.Transform);
            pile._colliderVariants.Add(new GameObject("Collider" + i, go.Transform).Transform);
            pile._pointsContainers.Add(new GameObject("Points" + i, pileGo.Transform).Transform);
            Vault._domeVariants.Add(new GameObject("Dome" + i, go.Transform).Transform);
            // The x coordinate carries the variant index, so a test can tell which dome's place
            // was applied. For variant 2 the hand-in spot is at (2, 0, -2) and the money at (2, 0,
            // 2).
            Vault._interactItemPositions.Add(Place("HandInAt" + i, go, new Vector3(i, 0f, -2f)));
            Vault._moneyStoragePositions.Add(Place("MoneyAt" + i, go, new Vector3(i, 0f, 2f)));
        }
        pile._childrenArranger = pileGo.AddComponent<PredefinedChildrenArranger>();
        for (var i = 0; i < 2; i++)
        {
            Vault._tunnelParts.Add(new GameObject("Tunnel" + i, go.Transform).Transform);
            Vault._platformParts.Add(new GameObject("Platform" + i, go.Transform).Transform);
        }
        BuildMoney(go, moneyDomain);
        Vault.upgradePaySection = Section<UpgradePaySection>("VaultUpgradeSection", go.Transform);
        Vault.upgradePropertyConfig = Preset("VaultUpgradePrice", [100, 250]);
        var managerGo = new GameObject("Manager", go.Transform);
        var manager = managerGo.AddComponent<VaultManagerModule>();
        manager.hirePaySection = Section<UpgradePaySection>("HireSection", managerGo.Transform);
        manager.upgradePaySection = Section<UpgradePaySection>("ManagerUpgradeSection", managerGo.Transform);
        // One price makes the hire a purchase of a single level.
        manager.hirePriceConfig = Preset("ManagerHirePrice", [50]);
        // Three capacities need only two prices, since the first level comes with the hire: 30
        // buys the step from 2 to 4 and 60 the step from 4 to 6.
        manager.capacityUpgradeConfig = Preset("ManagerCapacity", [2, 4, 6], [30, 60], maxLevel: 3);
        // The constructor already built this view outside the vault's hierarchy, so the vault's
        // own activation does not show or hide it. Hiring does that.
        manager.characterView = ManagerView;
        manager._walkSpeed = ManagerWalkSpeed;

        var installer = go.AddComponent<VaultInstaller>();
        Context = go.AddComponent<GameObjectContext>();
        // The installer has to be in the list before the object is activated, because that is when
        // the context runs it.
        Context.Installers.Add(installer);
        go.SetActive(true);
        Container.InjectGameObject(go);
        // Runs last, when the vault is active and injected, so every ordered step finds its
        // dependencies ready.
        Order.Initialize();
        return Vault;
    }

    private static Transform Place(string name, GameObject parent, Vector3 position)
    {
        var t = new GameObject(name, parent.Transform).Transform;
        // Assigned after parenting and as a world position, so the given coordinates hold wherever
        // the parent stands.
        t.Position = position;
        return t;
    }

    private void BuildMoney(GameObject vault, string domain)
    {
        // Saved looks up the key made of "VaultMoney" and the storage's suffix, so this name and
        // that key must change together. A domain other than Floor puts the money where Saved does
        // not look.
        var moduleGo = new GameObject("VaultMoney", vault.Transform);
        var module = moduleGo.AddComponent<MoneyStorageModule>();
        module._useSaveDomain = true;
        module._saveDomain = domain;
        var bill = GameObject.CreateTemplate("Bill", true);
        bill.AddComponent<BoundsMB>();
        var go = new GameObject("Pile", moduleGo.Transform);
        var arranger = go.AddComponent<PredefinedChildrenArranger>();
        // The slot is found even while the vault above it is still inactive, which it is during
        // Build.
        arranger._includeInactive = true;
        var slots = new GameObject("Slots", go.Transform);
        new GameObject("Slot", slots.Transform);
        arranger.SetPointsContainer(slots.Transform);
        var storage = go.AddComponent<MoneyStorage>();
        // The storage gets its bill prefab and arranger before the module is pointed at it, all
        // while the vault root is inactive.
        storage._moneyPrefab = bill.GetComponent<BoundsMB>();
        storage._childrenArranger = arranger;
        module._moneyStorage = storage;
    }

    public static T Section<T>(string id, Transform parent) where T : PaySection
    {
        // Called from Build, the parent is still inactive, so the section wakes with its _id
        // already set. The id also names the object, and Build gives each of its sections a
        // different one.
        var go = new GameObject(id, parent);
        var section = go.AddComponent<T>();
        section._id = id;
        go.AddComponent<PaySectionInteractItem>();
        PaySpots.Add(go.Transform);
        return section;
    }

    private CapitalizationProgressBar BuildBar()
    {
        var go = new GameObject("Bar");
        // Kept inactive until the lists are filled, so the bar wakes with its complete set. There
        // is one slider, one dot and one highlight for each of the three dome variants.
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        var bar = go.AddComponent<CapitalizationProgressBar>();
        for (var i = 0; i < 3; i++)
        {
            var slider = new GameObject("Slider" + i, go.Transform);
            slider.AddComponent<RectTransform>();
            bar._sliders.Add(slider.AddComponent<Slider>());
            var dot = new GameObject("Dot" + i, go.Transform);
            dot.AddComponent<RectTransform>();
            bar._variantDots.Add(dot.AddComponent<Image>());
            var flash = new GameObject("Flash" + i, go.Transform);
            flash.AddComponent<RectTransform>();
            bar._highlights.Add(flash.AddComponent<CanvasGroup>());
        }
        go.SetActive(true);
        return bar;
    }

    /// <summary>
    /// Builds the character in two stages: first the view with its modules and hands on an inactive
    /// object, then, once that is active, the model and controllers in a container of their own.
    /// The three results are returned together because they must belong to the same character.
    /// </summary>
    private (HelperCharacterView, InteractorCharacterModel, InteractorCharacterProductsCarrier) BuildManager(bool interacting)
    {
        var go = new GameObject("VaultManager");
        go.SetActive(false);
        var view = go.AddComponent<HelperCharacterView>();
        // Only an interacting manager gets a sensor. The trigger collider reports overlaps without
        // blocking, and the kinematic body keeps physics from moving the character.
        if (interacting)
        {
            var sensor = go.AddComponent<Engine.Physics.SphereCollider>();
            sensor.Radius = 0.5f;
            sensor.IsTrigger = true;
            go.AddComponent<Engine.Physics.Rigidbody>().IsKinematic = true;
            go.AddComponent<QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Sensors.SurroundInteractorCharacterSensorModule>()._sensor = sensor;
        }
        new GameObject("Moving", go.Transform).AddComponent<CharacterMovingModule>();
        new GameObject("Stand", go.Transform).AddComponent<MoveToStandOnPointCharacterModule>();
        // Starts at 2, the first value of the capacity preset in Build, so the hands agree with
        // the model's first level before any upgrade.
        var hands = Hands(go, "ManagerHands", 2);
        view._productsCarrier = hands;
        go.SetActive(true);
        var model = Interactor(go, view, interacting);
        return (view, model, hands);
    }

    private InteractorCharacterProductsCarrier Hands(GameObject owner, string name, int capacity)
    {
        var stackGo = new GameObject(name, owner.Transform);
        var carrier = stackGo.AddComponent<InteractorCharacterProductsCarrier>();
        // The arranger's slots sit under the stack object, so carried products are laid out
        // relative to their owner.
        carrier._childrenArranger = IdleArcadeWorld.Slots(stackGo);
        carrier._capacity = capacity;
        carrier._acceptableDataConfigs = [Coin, Gem];
        return carrier;
    }

    private InteractorCharacterModel Interactor(GameObject go, InteractorCharacterView view, bool interacting = false)
    {
        // Each character gets a sub-container, so AsSingle means one model and one set of
        // controllers per character, while shared services still come from the scene container.
        var sub = Container.CreateSubContainer();
        if (interacting) sub.Bind<QueltSDK.Modules.IdleArcade.Controllers.Interaction.InteractionController>().AsSingle();
        sub.Bind<InteractorCharacterView>().FromInstance(view);
        sub.Bind<InteractorCharacterModel>().To<InteractorCharacterModel>().AsSingle();
        sub.Bind<InteractorCharacterProductCarriersController>().AsSingle();
        sub.Bind<CollectingProductsFromStoragesController>().AsSingle();
        // The model is resolved before the object is injected, and both use the same container, so
        // the view's components receive this very instance.
        var model = sub.Resolve<InteractorCharacterModel>();
        sub.InjectGameObject(go);
        // The result is dropped on purpose: a single binding is created on first resolve, and this
        // call brings the controller to life.
        if (interacting) sub.Resolve<QueltSDK.Modules.IdleArcade.Controllers.Interaction.InteractionController>();
        return model;
    }

    /// <summary>A character carrying the given products (placed at once), ready to stand in the vault's spot.</summary>
    public (InteractorCharacterModel Model, InteractorCharacterProductsCarrier Hands) Carrier(params ProductDataConfig[] products)
    {
        var go = new GameObject("Hero");
        go.SetActive(false);
        var view = go.AddComponent<MainCharacterView>();
        var hands = Hands(go, "HeroHands", -1);
        go.SetActive(true);
        var model = Interactor(go, view);
        // Products are added only after the character has been activated and injected. Calling
        // with no products gives a character with empty hands.
        foreach (var kind in products) hands.Add(Product(kind), false, null, null);
        return (model, hands);
    }

    /// <summary>A cashier desk at <paramref name="x"/> holding <paramref name="products"/> coins on its stack, opened or not.</summary>
    public CashierDeskUnitView Desk(string name, float x, int products, bool open, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        go.SetActive(false);
        var desk = go.AddComponent<CashierDeskUnitView>();
        var stackGo = new GameObject(name + "Stack", go.Transform);
        var stack = stackGo.AddComponent<ArrangeChildrenProductsCarrier>();
        stack._childrenArranger = IdleArcadeWorld.Slots(stackGo);
        stack._acceptableDataConfigs = [Coin];
        desk.productsCarrier = stack;
        // The collect point is at (x, 0, 5) and turned by 180 degrees, so a manager sent to a desk
        // has both a place and a facing to take.
        desk.vaultManagerCollectFundsPoint = Place(name + "CollectPoint", go, new Vector3(x, 0f, 5f));
        desk.vaultManagerCollectFundsPoint.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        go.SetActive(true);
        Container.InjectGameObject(go);
        if (open)
        {
            // Opening runs both activation phases in order, with no time between them, as for a
            // desk that is fully open.
            desk.ActivateStart();
            desk.ActivateComplete();
        }
        // Stocked whether or not the desk is open, so a test can have a closed desk that still
        // holds products.
        for (var i = 0; i < products; i++) stack.Add(Product(Coin), false, null, null);
        return desk;
    }

    /// <summary>The scene's desks list, registered as the desks' installer does.</summary>
    public CashierDeskUnits Desks(params (string name, int products, bool open)[] desks)
    {
        var go = new GameObject("Desks");
        var list = go.AddComponent<CashierDeskUnits>();
        // Desks stand 3 apart: indices 0, 1 and 2 give x = 0, 3 and 6. They are children of the
        // list object, which is registered in Refs once all of them exist.
        for (var i = 0; i < desks.Length; i++) Desk(desks[i].name, 3f * i, desks[i].products, desks[i].open, go.Transform);
        Refs.cashierDeskUnits = list;
        return list;
    }

    public ProductView Product(ProductDataConfig kind) => Container.Resolve<ProductSpawnController>().Spawn(kind, null);

    /// <summary>Stands <paramref name="who"/> in the vault's spot until everything it carries landed.</summary>
    public void HandIn((InteractorCharacterModel Model, InteractorCharacterProductsCarrier Hands) who, float seconds = 3f)
    {
        // The wait is a fixed time and not a check for completion, so a large load needs a larger
        // value for seconds. The default of 3 s is 300 steps. StopInteraction ends the visit, so a
        // later HandIn starts afresh.
        Vault.interactItem.Interact(who.Model);
        Advance(seconds);
        Vault.interactItem.StopInteraction(who.Model);
    }

    /// <summary>The saved vault money: what the pile holds on disk for the floor.</summary>
    public int money => Money.amountCollected;

    /// <summary>
    /// Pays the whole remainder in one call, with no character standing on the section and no
    /// gradual payment. A test that needs the price must read it first.
    /// </summary>
    public void Buy(PaySection section) => section.Pay(section.leftToPay);

    /// <summary>
    /// Rounds to the nearest whole step, so float error in a division such as 0.6 / 0.01 cannot
    /// lose one: the result is 60 steps. A duration under half a step, such as 0.004, advances
    /// nothing.
    /// </summary>
    public void Advance(float seconds) => Host.Step((int)MathF.Round(seconds / Dt), Dt);

    /// <summary>
    /// Warnings are kept apart from Errors, so a test can expect a warning and still require that
    /// no error was logged.
    /// </summary>
    public string[] Warnings() => Log.Collector.GetEntries().Where(e => e.Type == LogType.Warning).Select(e => e.Message).ToArray();

    public string[] Errors() => Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();

    /// <summary>What a new run would read from disk: the vault's fill and kinds, and its money pile.</summary>
    public static (int fill, int money, bool gem) Saved()
    {
        // Restarting the folder and opening new save objects makes the values come from disk,
        // unlike the money property, which reads the live storage. Being static, it also works
        // after a world has been disposed.
        TempDataFolder.Restart();
        var record = new VaultSaveData(Floor, null);
        var pile = new TheSaveProperty<int>("VaultMoney" + MoneyStorage.SaveSuffix, 0, Floor);
        try { return (record.value.fillAmount, pile.value, record.value.IsContainsProduct("Gem")); }
        finally
        {
            // Both save objects are released even when reading throws, so neither stays open for
            // the next world.
            record.Dispose();
            pile.Dispose();
        }
    }

    public void Dispose()
    {
        // The currency model is disposed while the host it ran under still exists.
        Soft.Dispose();
        Host.Dispose();
    }
}
