/*
 * Builds a small idle-arcade world for tests without loading a scene: a headless host, a
 * dependency container and factory methods for products, carriers, storages, characters and
 * pop-ups. The constructor binds and resolves the shared services; carriers, storages and
 * characters are then injected from that container or a child of it, so they work with the same
 * hub, pool and storage registry. A test makes product kinds with Kind, builds a storage and a
 * Taker from them, starts an interaction with Interact and moves time on with Advance. Dispose
 * closes the host at the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Game.Views.UI.PopUps;
using QueltCore.Game.Misc;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.Controllers.Characters;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSignals;

namespace Game.Tests.IdleArcade;

/// <summary>
/// A headless idle-arcade scene: one hub, the routine runner, the storages registry with one room collection, the
/// product pool and the interactor registry. Stacks lay products out 0.1 apart upwards in ten predefined slots.
/// Characters come with their own sub-context: model, carriers controller, collecting controller and one carrier.
/// </summary>
internal sealed class IdleArcadeWorld : IDisposable
{
    public const float Dt = 0.01f;

    /// <summary>
    /// Declared first so that it is built first: field initialisers run in order, and the
    /// constructor creates game objects that belong to a running host.
    /// </summary>
    public readonly HeadlessHost Host = new(320, 240);
    public readonly SignalHub Hub = new("Scene");
    public readonly DiContainer Container = new();
    public readonly ProductStoragesController Storages;
    public readonly ProductStoragesCollection Room;
    public readonly ProductSpawnController Pool;
    public readonly CoroutineRunner Runner;

    public IdleArcadeWorld()
    {
        Log.Collector.Clear();
        // The instances go in before the first Resolve, because the services built there may ask
        // for them.
        Container.BindInstance(Hub);
        Container.BindInstance(Container);
        Container.Bind<EngineEventProvider>().FromNewComponentOnNewGameObject().AsSingle();
        Container.Bind<CoroutineRunner>().AsSingle();
        Container.Bind<ProductStoragesController>().AsSingle();
        Container.Bind<ProductStoragesCollection>().AsSingle();
        Container.Bind<ProductSpawnController>().AsSingle();
        Container.Bind<InteractorCharactersCollection>().AsSingle();
        Runner = Container.Resolve<CoroutineRunner>();
        Storages = Container.Resolve<ProductStoragesController>();
        Room = Container.Resolve<ProductStoragesCollection>();
        Pool = Container.Resolve<ProductSpawnController>();
        // No scene runs start-up calls here, so the pool is initialised by hand before Product
        // spawns from it.
        Pool.Initialize();
    }

    /// <summary>
    /// Config and template refer to each other: the view knows its kind, and the kind knows which
    /// prefab to spawn. Each call makes a new config, even for an id used before.
    /// </summary>
    public static ProductDataConfig Kind(string id)
    {
        var template = GameObject.CreateTemplate("Product_" + id, true);
        var config = new ProductDataConfig { id = id };
        template.AddComponent<ProductView>()._dataConfig = config;
        config.viewPrefab = template.GetComponent<ProductView>();
        return config;
    }

    /// <summary>An arranger with ten slots 0.1 apart upwards, laying out its own "Items" container.</summary>
    public static PredefinedChildrenArranger Slots(GameObject owner)
    {
        var slots = new GameObject("Slots", owner.Transform);
        for (var i = 0; i < 10; i++) new GameObject("Slot" + i, slots.Transform).Transform.LocalPosition = new Vector3(0f, i * 0.1f, 0f);
        var arranger = owner.AddComponent<PredefinedChildrenArranger>();
        arranger.SetPointsContainer(slots.Transform);
        arranger._enableContainer = true;
        // Products go under Items while the points stay under Slots, which keeps the two sets of
        // children apart.
        arranger._container = new GameObject("Items", owner.Transform).Transform;
        return arranger;
    }

    public ArrangeChildrenProductsCarrier Carrier(string name, int capacity, params ProductDataConfig[] kinds)
    {
        var go = new GameObject(name);
        var carrier = go.AddComponent<ArrangeChildrenProductsCarrier>();
        carrier._childrenArranger = Slots(go);
        carrier._capacity = capacity;
        carrier._acceptableDataConfigs = [.. kinds];
        Container.InjectGameObject(go);
        return carrier;
    }

    public ProductView Product(ProductDataConfig kind, string? name = null)
    {
        var view = Pool.Spawn(kind, null);
        if (name is not null) view.GameObject.Name = name;
        return view;
    }

    /// <summary>
    /// The object stays inactive until its fields and the optional configure step are done, so
    /// activation sees a complete storage; injection comes last.
    /// </summary>
    public T Storage<T>(ProductDataConfig kind, string name, Action<T>? configure = null) where T : ProductStorage
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var storage = go.AddComponent<T>();
        storage._dataConfig = kind;
        storage._gettingOutDelay = 0.05f;
        go.AddComponent<ProductStorageInteractItem>()._continued = true;
        configure?.Invoke(storage);
        go.SetActive(true);
        Container.InjectGameObject(go);
        return storage;
    }

    /// <summary>
    /// The arranger is set through configure, hence before activation, while products are added
    /// after injection. Zero or less leaves the shelf empty.
    /// </summary>
    public LimitedProductStorage Shelf(ProductDataConfig kind, string name, int products)
    {
        var shelf = Storage<LimitedProductStorage>(kind, name, s => s._childrenArranger = Slots(s.GameObject));
        if (products > 0) shelf.Add(products);
        return shelf;
    }

    /// <summary>A character with its own context and one stack accepting <paramref name="kinds"/>.</summary>
    public Taker Character(string name, int capacity, params ProductDataConfig[] kinds)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var view = go.AddComponent<MainCharacterView>();
        var stackGo = new GameObject(name + "Stack", go.Transform);
        var carrier = stackGo.AddComponent<InteractorCharacterProductsCarrier>();
        carrier._childrenArranger = Slots(stackGo);
        carrier._capacity = capacity;
        carrier._acceptableDataConfigs = [.. kinds];
        go.SetActive(true);
        // A child container for each character: the single bindings made here give this character
        // its own model and controllers, while shared services still come from the parent.
        var sub = Container.CreateSubContainer();
        sub.Bind<InteractorCharacterView>().FromInstance(view);
        sub.Bind<InteractorCharacterModel>().To<InteractorCharacterModel>().AsSingle();
        sub.Bind<InteractorCharacterProductCarriersController>().AsSingle();
        sub.Bind<CollectingProductsFromStoragesController>().AsSingle();
        var model = sub.Resolve<InteractorCharacterModel>();
        sub.InjectGameObject(go);
        return new Taker(model, carrier, sub.Resolve<InteractorCharacterProductCarriersController>(),
            sub.Resolve<CollectingProductsFromStoragesController>());
    }

    /// <summary>A pop-ups controller with the three layers on an overlay canvas, its catalogue the given templates.</summary>
    public PopUpsController BindPopUps(params GameObject[] templates)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Layers are bound before the controller is instantiated, so that it can receive them.
        Container.BindInstance(Layer<PopUpContainerUnderMenu>(canvas));
        Container.BindInstance(Layer<PopUpContainerOverMenu>(canvas));
        Container.BindInstance(Layer<PopUpContainerOverWindow>(canvas));
        var popUps = Container.Instantiate<PopUpsController>();
        // The catalogue is filled before Construct runs. Each entry takes its id from the
        // template's PopUpView, so a template without one throws here.
        popUps._source = [.. templates.Select(t => new PopUpsGCSModule.PopUpData { prefab = t, id = t.GetComponent<PopUpView>()!.id })];
        popUps.Construct();
        Container.BindInstance(popUps);
        return popUps;
    }

    /// <summary>
    /// The template's name joins type and id, so two ids of one pop-up type stay distinct.
    /// </summary>
    public static GameObject PopUpTemplate<T>(string id = "") where T : PopUpView
    {
        var template = GameObject.CreateTemplate(typeof(T).Name + id, true);
        template.AddComponent<RectTransform>();
        template.AddComponent<T>().id = id;
        return template;
    }

    private static T Layer<T>(Canvas canvas) where T : PopUpContainer
    {
        var go = new GameObject(typeof(T).Name, canvas.Transform);
        go.AddComponent<RectTransform>();
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Calls the storage's item directly, with no sensor or movement involved, so a test picks the
    /// exact moment an interaction starts.
    /// </summary>
    public void Interact(Taker who, ProductStorage storage) => storage.interactItem!.Interact(who.Model);

    public void StopInteraction(Taker who, ProductStorage storage) => storage.interactItem!.StopInteraction(who.Model);

    /// <summary>
    /// Rounds to whole steps, so that a float quotient just under a whole number does not lose a
    /// step: 1.3 s gives 130 steps and 0.004 s gives none.
    /// </summary>
    public void Advance(float seconds) => Host.Step((int)MathF.Round(seconds / Dt), Dt);

    public string[] Errors() => Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Keeps the parts resolved from a character's own container, so tests can reach them without
    /// that container.
    /// </summary>
    public sealed record Taker(
        InteractorCharacterModel Model,
        InteractorCharacterProductsCarrier Carrier,
        InteractorCharacterProductCarriersController Carriers,
        CollectingProductsFromStoragesController Collecting);
}
