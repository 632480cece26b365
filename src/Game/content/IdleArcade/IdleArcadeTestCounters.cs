using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Misc;
using QueltCore.Game.Tiny.PointsCollectors;
using QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners.UpdateBounds;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Tweens;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using static QueltCore.Content.IdleArcade.IdleArcadeTestParts;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The counters of the test scene and the people who visit them. A counter faces the character on its south side
/// (where products are handed in, or, while locked, where its pay spot lies) and visitors on its north side, where
/// its wait line runs north towards the street; its money pile lies beside it. Visitors are coloured primitives
/// walking the grid with path agents.
/// </summary>
public static class IdleArcadeTestCounters
{
    /// <summary>
    /// What a counter is: its name, place, product kind, colour, a visitor's price, the price to open it (0: open)
    /// and the side its pile lies on (-1 west, 1 east).
    /// </summary>
    public readonly record struct Spec(string name, Vector3 position, ProductDataConfig product, Color color, int price, int openPrice, int pileSide);

    /// <summary>Where the character stands to hand products in (or to pay, while locked), from the counter's position.</summary>
    public static readonly Vector3 SpotOffset = new(0f, 0f, -1.8f);

    /// <summary>Where the character stands to pick up the pile, from the counter's position, for a pile on <paramref name="side"/> (-1 west, 1 east).</summary>
    public static Vector3 PileOffset(int side) => new(2.3f * side, 0f, 0f);

    public static ServingUnitView Counter(Scene scene, Spec spec, RectTransform labels)
    {
        var go = scene.CreateObject(spec.name);
        go.SetActive(false);
        go.Transform.Position = spec.position;
        var view = go.AddComponent<ServingUnitView>();
        view._product = spec.product;
        view._price = spec.price;
        view._openPrice = spec.openPrice;

        var workGo = new GameObject("Work", go.Transform);
        workGo.AddComponent<WorkSection>();
        var counter = Solid(scene, workGo, "Counter", new Vector3(0f, 0.4f, 0f), new Vector3(2.2f, 0.8f, 1f), spec.color);
        Shape(scene, counter, PrimitiveType.Cube, "Top", new Vector3(0f, 0.55f, 0f), new Vector3(1.05f, 0.1f, 1.1f), spec.color * 0.7f + Color.White * 0.3f);
        // Low and open, so the visitors queueing behind it stay in sight of the camera.
        var productColor = spec.product.viewPrefab!.GameObject.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!.Color;
        Shape(scene, workGo, PrimitiveType.Cube, "Front Panel", new Vector3(0f, 0.4f, -0.51f), new Vector3(1.6f, 0.4f, 0.02f), productColor);

        var stackGo = new GameObject("Stack", workGo.Transform);
        stackGo.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
        var stack = stackGo.AddComponent<ArrangeChildrenProductsCarrier>();
        stack._childrenArranger = Grid(stackGo, stackGo, UnitCapacity);
        stack._capacity = UnitCapacity;
        stack._acceptableDataConfigs = [spec.product];
        var module = go.AddComponent<CollectingModule>();
        module._productsCarriers = [stack];
        module._takingOutDelay = UnitTakingOutDelay;
        var handIn = go.AddComponent<HandInUnitInteractItem>();
        handIn._continued = true;
        handIn._instant = true;
        Zone(scene, workGo, SpotOffset, new Vector2(2f, 1.6f), ZoneColor);
        var handOver = new GameObject("Hand Over", workGo.Transform);
        handOver.Transform.LocalPosition = new Vector3(0f, 1f, 0.7f);
        view._handOver = handOver.Transform;

        view._moneyStorage = MoneyPile(scene, workGo, spec.name, PileOffset(spec.pileSide));
        Line(go, view);
        // Opening re-probes the walkable grid over every collider of the counter: its fence goes, its counter comes.
        var graphBounds = go.AddComponent<GetCollidersGraphUpdateBounds>();
        graphBounds._colliderOwner = go;
        graphBounds._fromChildren = true;
        view._graphUpdateBounds = graphBounds;
        if (spec.openPrice > 0) PaySection(scene, go, spec, labels);

        go.AddComponent<GameObjectContext>().Installers.Add(go.AddComponent<ServingUnitInstaller>());
        go.SetActive(true);
        return view;
    }

    /// <summary>The pile of bills beside the counter; a character stepping on it takes the lot.</summary>
    private static MoneyStorage MoneyPile(Scene scene, GameObject work, string unit, Vector3 at)
    {
        var go = new GameObject(unit + " Pile", work.Transform);
        go.Transform.LocalPosition = at;
        Patch(scene, go, "Tray", Vector3.Zero, new Vector2(1.4f, 1.2f), WoodColor * 0.8f + Color.Black * 0.2f, 0.02f);
        var pile = go.AddComponent<MoneyStorage>();
        pile._id = unit;
        pile._moneyPrefab = BillTemplate();
        pile._childrenArranger = Pile(go, MaxBillsShown, 2, 3);
        pile._amountPerOneOnRestore = MoneyPerBill;
        pile._maxAmountOnRestore = MaxBillsShown;
        var item = go.AddComponent<MoneyStorageInteractItem>();
        item._instant = true;
        Zone(scene, go, Vector3.Zero, new Vector2(1.6f, 1.6f), new Color(0.3f, 0.75f, 0.3f, 0.35f));
        return pile;
    }

    private static BoundsMB? s_bill;

    /// <summary>One green bill, the pile's template (kept for the process: templates are never drawn).</summary>
    private static BoundsMB BillTemplate()
    {
        if (s_bill) return s_bill!;
        var template = GameObject.CreateTemplate("Pile Bill", true);
        var look = Primitives.Create(PrimitiveType.Cube, "Look");
        look.Transform.SetParent(template.Transform, false);
        look.Transform.LocalScale = new Vector3(0.5f, 0.05f, 0.26f);
        look.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Pile Bill") { Color = BillColor };
        var bounds = template.AddComponent<BoundsMB>();
        bounds._size = new Vector3(0.5f, 0.05f, 0.26f);
        return s_bill = bounds;
    }

    /// <summary>The wait line: an action point just north of the counter, then points further north, front first.</summary>
    private static void Line(GameObject go, ServingUnitView view)
    {
        var lineGo = new GameObject("Wait Line", go.Transform);
        var action = new GameObject("Action Point", lineGo.Transform);
        action.Transform.LocalPosition = new Vector3(0f, 0f, 1.1f);
        // Visitors at the counter face it (south).
        action.Transform.LocalRotation = Quat.LookRotation(-Vector3.UnitZ);
        var points = lineGo.AddComponent<CustomPoints>();
        for (var i = 0; i < WaitPointsPerLine; i++)
        {
            var point = new GameObject("Wait Point " + i, lineGo.Transform);
            point.Transform.LocalPosition = new Vector3(0f, 0f, 1.1f + WaitPointGap * (i + 1));
            points._trsPoints.Add(point.Transform);
        }
        var visiting = go.AddComponent<VisitingUnitModule>();
        visiting._waitPoints = points;
        visiting._actionPoint = action.Transform;
        view._visitingModule = visiting;
    }

    /// <summary>A locked counter's pay spot (a green mat with the price left) and the fence that keeps visitors out until it opens.</summary>
    private static void PaySection(Scene scene, GameObject go, Spec spec, RectTransform labels)
    {
        var sectionGo = new GameObject("Pay Section", go.Transform);
        var section = sectionGo.AddComponent<UnitPaySection>();
        section._id = spec.name;
        var item = sectionGo.AddComponent<PaySectionInteractItem>();
        item._continued = true;
        item._instant = true;
        var spotGo = new GameObject("Pay Spot", sectionGo.Transform);
        spotGo.Transform.LocalPosition = SpotOffset;
        var spot = spotGo.AddComponent<PaySpotView>();
        var mat = Zone(scene, spotGo, Vector3.Zero, new Vector2(1.8f, 1.8f), PaySpotColor);
        spot._mat = mat.GetComponent<MeshRenderer>();
        Shape(scene, spotGo, PrimitiveType.Cube, "Outline", new Vector3(0f, 0.008f, 0f), new Vector3(2f, 0.01f, 2f), Color.White);
        spot._label = Label(labels, spotGo.Transform, "$" + spec.openPrice, new Color(0.1f, 0.45f, 0.2f, 0.9f), 0.4f, 40f);
        // A ghost of the counter to come, and the fence across its line.
        Shape(scene, sectionGo, PrimitiveType.Cube, "Ghost", new Vector3(0f, 0.02f, 0f), new Vector3(2.2f, 0.04f, 1f), LockedColor);
        Solid(scene, sectionGo, "Fence", new Vector3(0f, 0.35f, 2.2f), new Vector3(3f, 0.7f, 0.2f), LockedColor);
        Solid(scene, sectionGo, "Fence Post", new Vector3(-1.5f, 0.45f, 2.2f), new Vector3(0.2f, 0.9f, 0.3f), WoodColor);
        Solid(scene, sectionGo, "Fence Post", new Vector3(1.5f, 0.45f, 2.2f), new Vector3(0.2f, 0.9f, 0.3f), WoodColor);
    }

    /// <summary>Visitor templates, one per colour: a body, a head and a path agent walking the main grid.</summary>
    public static VisitorPrefabsDataConfig Visitors()
    {
        var config = new VisitorPrefabsDataConfig();
        for (var i = 0; i < VisitorColors.Length; i++)
        {
            var template = GameObject.CreateTemplate("Visitor", true);
            var view = template.AddComponent<VisitorCharacterView>();
            var agent = template.AddComponent<PathAgent>();
            agent.MaxSpeed = VisitorSpeed;
            agent.EndReachedDistance = 0.25f;
            new GameObject("Walk", template.Transform).AddComponent<CharacterMovingModule>();
            new GameObject("Stand", template.Transform).AddComponent<MoveToStandOnPointCharacterModule>();
            Part(template, PrimitiveType.Capsule, "Body", new Vector3(0f, 0.55f, 0f), new Vector3(0.6f, 0.5f, 0.6f), VisitorColors[i]);
            Part(template, PrimitiveType.Sphere, "Head", new Vector3(0f, 1.3f, 0f), new Vector3(0.45f), SkinColor);
            Part(template, PrimitiveType.Sphere, "Nose", new Vector3(0f, 1.3f, 0.22f), new Vector3(0.1f), SkinColor);
            config.visitorPrefabs.Add(view);
        }
        return config;
    }

    private static void Part(GameObject owner, PrimitiveType type, string name, Vector3 at, Vector3 scale, Color color)
    {
        var go = Primitives.Create(type, name);
        go.Transform.SetParent(owner.Transform, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
        go.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name) { Color = color };
    }
}
