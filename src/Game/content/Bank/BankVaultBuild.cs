using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using GameCore.GameScene.Components;
using GameCore.GameScene.Components.Characters;
using GameCore.GameScene.Components.InteractItems;
using GameCore.GameScene.Components.Products;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Components.Units.Modules;
using GameCore.GameScene.Components.Units.Modules.Helpers;
using GameCore.GameScene.Installers;
using QueltCore.Content.GameScene;
using QueltCore.Content.IdleArcade;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Sensors;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Tweens;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using static Engine.Rendering.PrimitiveType;
using static QueltCore.Content.Bank.BankLayout;

namespace QueltCore.Content.Bank;

/// <summary>
/// The vault (its own context) in the hall's south-west corner: a steel platform with a round door, the treasure
/// pile that rises with the fill under a glass dome of three sizes (one per vault level; each holds the treasure of
/// its milestone, the bigger ones cover the tunnel and platform parts), the display items of each product kind on
/// the pile, the hand-in spot east of it where the player and the manager hand products in, the vault's money pile,
/// its upgrade section, and the vault manager with its hire and upgrade sections.
/// </summary>
public static class BankVaultBuild
{
    public const string VaultName = "Vault";
    public const string VaultPileName = "Vault Money";

    /// <summary>The fill at which each milestone is full (cumulative: the second includes the first).</summary>
    public static readonly int[] Capacities = [40, 120, 240];

    /// <summary>The local height handed-in products rise to on their way in: above the biggest dome's ring (2.9).</summary>
    public const float TopPointHeight = 3.6f;

    public static VaultUnitView Build(Transform parent, BankProductsContent products)
    {
        var go = new GameObject(VaultName, parent);
        go.Transform.LocalPosition = Vault;
        var view = go.AddComponent<VaultUnitView>();
        BankParts.Solid(go.Transform, "Platform", new Vector3(0f, 0.15f, 0f), new Vector3(6.2f, 0.3f, 5.4f), BankLook.SteelDark);
        BankParts.Solid(go.Transform, "Back Wall", new Vector3(-2.9f, 1.4f, 0f), new Vector3(0.4f, 2.8f, 5.4f), BankLook.Steel);
        // Brass edges, so the steel block reads as the bank's strong room rather than a grey slab.
        ContentShapes.Shape(go.Transform, Cube, "Back Wall Cap", new Vector3(-2.9f, 2.84f, 0f), new Vector3(0.46f, 0.08f, 5.46f), BankLook.Brass);
        ContentShapes.Shape(go.Transform, Cube, "Edge East", new Vector3(3.08f, 0.31f, 0f), new Vector3(0.08f, 0.04f, 5.44f), BankLook.Brass);
        ContentShapes.Shape(go.Transform, Cube, "Edge North", new Vector3(0f, 0.31f, 2.68f), new Vector3(6.2f, 0.04f, 0.08f), BankLook.Brass);
        ContentShapes.Shape(go.Transform, Cube, "Edge South", new Vector3(0f, 0.31f, -2.68f), new Vector3(6.2f, 0.04f, 0.08f), BankLook.Brass);
        for (var i = 0; i < 2; i++)
        {
            view._tunnelParts.Add(ContentShapes.Shape(go.Transform, Cube, "Tunnel " + i, new Vector3(-1.6f + i * 0.4f, 0.45f, 2.2f - i * 0.5f), new Vector3(0.5f, 0.3f, 0.5f), BankLook.Steel).Transform);
            view._platformParts.Add(ContentShapes.Shape(go.Transform, Cube, "Platform Part " + i, new Vector3(1.6f - i * 0.4f, 0.35f, -2.1f + i * 0.4f), new Vector3(0.8f, 0.1f, 0.6f), BankLook.Brass).Transform);
        }
        Door(go.Transform, view);
        for (var v = 0; v < 3; v++) view._domeVariants.Add(Dome(go.Transform, v));

        var stackGo = new GameObject("Vault Stack", go.Transform);
        stackGo.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var stack = stackGo.AddComponent<ArrangeChildrenProductsCarrier>();
        stack._childrenArranger = IdleArcadeTestParts.Grid(stackGo, stackGo, 30);
        stack._acceptableDataConfigs = [.. products.All];
        // Handed-in products fly over the biggest dome and drop onto their place; the module works in the space of the
        // stack's slots.
        var addAnimation = stack._childrenArranger.container.GameObject.AddComponent<VaultAddAnimationModule>();
        addAnimation._topPoint = Point(go.Transform, "Top Point", new Vector3(0.6f, TopPointHeight, 0.3f));
        stack._addAnimationModule = addAnimation;
        stack._useAddAnimationModule = true;
        view.productsCarrier = stack;
        var collecting = go.AddComponent<CollectingModule>();
        collecting._productsCarriers = [stack];
        collecting._takingOutDelay = BankTuning.VaultTakingOutDelay;

        Fillment(go.Transform, products);
        HandIn(go.Transform, view);
        BankMoneyPiles.Pile(go.Transform, VaultPileName, new Vector3(4.2f, 0f, 2.2f), 0);
        for (var v = 0; v < 3; v++)
        {
            view._moneyStoragePositions.Add(Point(go.Transform, "Money At " + v, new Vector3(4.2f, 0f, 2.2f)));
            view._interactItemPositions.Add(Point(go.Transform, "Hand In At " + v, new Vector3(4.1f, 0f, -0.4f)));
        }
        view.upgradePaySection = BankPaySections.Section<UpgradePaySection>(go.Transform, "BankVaultUpgrade", VaultUpgradeSection - Vault, "BIGGER VAULT", BankLook.PaySpotUpgrade);
        view.upgradePropertyConfig = new UpgradePropertyDataConfig { id = "BankVaultUpgrade", valueConfig = BankDesksBuild.Preset(BankTuning.VaultUpgradePrices) };
        Manager(go.Transform, products);
        go.AddComponent<GameObjectContext>().Installers.Add(go.AddComponent<VaultInstaller>());
        return view;
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = at;
        return t;
    }

    /// <summary>The round steel door in a steel frame on the vault's south face, toward the camera; the wheel is its lock handle and it swings open outwards.</summary>
    private static void Door(Transform vault, VaultUnitView view)
    {
        BankParts.Solid(vault, "Door Frame", new Vector3(-1.6f, 1.4f, -2.5f), new Vector3(2.8f, 2.8f, 0.4f), BankLook.SteelDark);
        var hinge = new GameObject("Door Hinge", vault).Transform;
        hinge.LocalPosition = new Vector3(-0.5f, 0.3f, -2.75f);
        var door = new GameObject("Door", hinge).Transform;
        // The disc's axis lies along Z: it faces south.
        ContentShapes.Shape(door, Cylinder, "Disc", new Vector3(-1.1f, 1.1f, 0f), new Vector3(2f, 0.1f, 2f), new Vector3(90f, 0f, 0f), BankLook.Steel);
        ContentShapes.Shape(door, Cylinder, "Rim", new Vector3(-1.1f, 1.1f, 0.02f), new Vector3(2.2f, 0.06f, 2.2f), new Vector3(90f, 0f, 0f), BankLook.Brass);
        var handle = new GameObject("Wheel", door).Transform;
        handle.LocalPosition = new Vector3(-1.1f, 1.1f, -0.12f);
        ContentShapes.Shape(handle, Cube, "Spoke A", Vector3.Zero, new Vector3(0.9f, 0.08f, 0.08f), BankLook.Brass);
        ContentShapes.Shape(handle, Cube, "Spoke B", Vector3.Zero, new Vector3(0.08f, 0.9f, 0.08f), BankLook.Brass);
        view._door = hinge;
        view._doorLockHandle = handle;
        view._doorCloseAngle = Vector3.Zero;
        view._doorOpenAngle = new Vector3(0f, 100f, 0f);
    }

    /// <summary>Dome level <paramref name="level"/>: a glass cylinder round the pile with a brass ring, wider and taller each level.</summary>
    private static Transform Dome(Transform vault, int level)
    {
        var dome = new GameObject("Dome " + (level + 1), vault).Transform;
        var r = 2f + level * 0.5f;
        var h = 1.4f + level * 0.6f;
        var centre = new Vector3(0.6f, 0f, 0.3f);
        BankParts.Glass(dome, Cylinder, "Glass", centre + new Vector3(0f, 0.3f + h / 2f, 0f), new Vector3(r, h / 2f, r * 0.85f), Vector3.Zero, BankLook.DomeGlass);
        // The top ring is a band of short bars round the rim: a solid disc there would put a lid over the treasure.
        Ring(dome, centre + new Vector3(0f, 0.3f + h, 0f), r / 2f + 0.04f, r * 0.85f / 2f + 0.04f, BankLook.DomeLooks[level]);
        ContentShapes.Shape(dome, Cylinder, "Base Ring", centre + new Vector3(0f, 0.34f, 0f), new Vector3(r + 0.15f, 0.05f, r * 0.85f + 0.15f), BankLook.DomeLooks[level]);
        dome.GameObject.SetActive(level == 0);
        return dome;
    }

    private const int RingBars = 20;

    /// <summary>A ring of <see cref="RingBars"/> bars round an ellipse of radii <paramref name="rx"/> by <paramref name="rz"/>, each laid along the rim.</summary>
    private static void Ring(Transform parent, Vector3 centre, float rx, float rz, Color color)
    {
        var ring = new GameObject("Ring", parent).Transform;
        ring.LocalPosition = centre;
        for (var i = 0; i < RingBars; i++)
        {
            float a = MathF.Tau * i / RingBars, b = MathF.Tau * (i + 1) / RingBars;
            var from = new Vector3(MathF.Cos(a) * rx, 0f, MathF.Sin(a) * rz);
            var to = new Vector3(MathF.Cos(b) * rx, 0f, MathF.Sin(b) * rz);
            var along = to - from;
            float yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
            ContentShapes.Shape(ring, Cube, "Bar", (from + to) / 2f, new Vector3(0.1f, 0.08f, along.Length() + 0.03f), new Vector3(0f, yaw, 0f), color);
        }
    }

    /// <summary>The treasure pile: per dome level a heap (with one display item per kind) and its milestone; it rises along an ease curve as the vault fills.</summary>
    private static void Fillment(Transform vault, BankProductsContent products)
    {
        var go = new GameObject("Treasure", vault);
        go.Transform.LocalPosition = new Vector3(0.6f, 0f, 0.3f);
        var fillment = go.AddComponent<VaultFillmentModule>();
        fillment._capacities = [.. Capacities];
        for (var v = 0; v < 3; v++)
        {
            var heap = new GameObject("Heap " + (v + 1), go.Transform).Transform;
            var size = 1.6f + v * 0.6f;
            ContentShapes.Shape(heap.Transform, Sphere, "Gold", new Vector3(0f, 0f, 0f), new Vector3(size, size * 0.55f, size * 0.85f), BankLook.Coin);
            for (var k = 0; k < products.All.Length; k++)
            {
                var kind = products.All[k];
                var item = new GameObject("Item " + kind.id, heap).Transform;
                item.LocalPosition = new Vector3((k - 1) * size * 0.3f, size * 0.25f, -size * 0.15f);
                item.LocalScale = new Vector3(1.6f);
                var template = kind.viewPrefab!.Transform;
                for (var c = 0; c < template.ChildCount; c++) EngineObject.Instantiate(template.GetChild(c).GameObject, item);
                item.GameObject.AddComponent<VaultFillmentItem>()._config = kind;
                item.GameObject.SetActive(false);
            }
            fillment._pileVariants.Add(heap);
            fillment._colliderVariants.Add(new GameObject("Collider " + (v + 1), go.Transform).Transform);
            fillment._pointsContainers.Add(new GameObject("Points " + (v + 1), go.Transform).Transform);
            fillment._fillmentMinMaxYs.Add(new Vector2(-size * 0.3f, 0.35f + size * 0.22f));
            fillment._appearCurves.Add(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f));
        }
        fillment._childrenArranger = go.AddComponent<PredefinedChildrenArranger>();
    }

    /// <summary>The hand-in mat east of the vault: standing on it, a character's products go into the vault.</summary>
    private static void HandIn(Transform vault, VaultUnitView view)
    {
        var go = new GameObject("Hand In", vault);
        go.Transform.LocalPosition = new Vector3(4.1f, 0f, -0.4f);
        var item = go.AddComponent<VaultInteractItem>();
        item._continued = true;
        item._instant = true;
        BankParts.Zone(go.Transform, Vector3.Zero, new Vector2(1.8f, 1.8f), new Color(1f, 0.85f, 0.3f, 0.55f));
        BankParts.Sign(go.Transform, "Sign", 1.3f, "VAULT", new Color(0.45f, 0.35f, 0.1f, 0.92f), 44f, 200f);
        view.interactItem = item;
    }

    /// <summary>The vault manager: its settings and sections, and its character, hidden until hired.</summary>
    private static void Manager(Transform vault, BankProductsContent products)
    {
        var go = new GameObject("Vault Manager", vault);
        var module = go.AddComponent<VaultManagerModule>();
        module.hirePaySection = BankPaySections.Section<UpgradePaySection>(go.Transform, "BankManagerHire", ManagerHireSection - Vault, "HIRE MANAGER", BankLook.PaySpotHire);
        module.upgradePaySection = BankPaySections.Section<UpgradePaySection>(go.Transform, "BankManagerUpgrade", ManagerUpgradeSection - Vault, "MANAGER BAG", BankLook.PaySpotUpgrade);
        module.hirePriceConfig = new UpgradePropertyDataConfig { id = "BankManagerHire", valueConfig = BankDesksBuild.Preset(BankTuning.ManagerHirePrice) };
        module.capacityUpgradeConfig = new UpgradePropertyDataConfig
        {
            id = "BankManagerCapacity",
            maxLevel = BankTuning.ManagerCapacity.Length,
            valueConfig = BankDesksBuild.Preset(BankTuning.ManagerCapacity),
            priceConfig = BankDesksBuild.Preset(BankTuning.ManagerUpgradePrices),
        };
        module.characterView = Character(vault, products);
    }

    private static HelperCharacterView Character(Transform vault, BankProductsContent products)
    {
        var go = new GameObject("Manager Character", vault);
        go.SetActive(false);
        go.Transform.Position = ManagerStart;
        var view = go.AddComponent<HelperCharacterView>();
        // A body the floor's triggers see: the manager's sensor finds the stacks and the vault through it.
        go.AddComponent<Rigidbody>().IsKinematic = true;
        BankCharacterBuild.Figure(go.Transform, BankLook.Manager, BankLook.Brass, true);
        new GameObject("Moving", go.Transform).AddComponent<CharacterMovingModule>();
        new GameObject("Stand", go.Transform).AddComponent<MoveToStandOnPointCharacterModule>();
        var sensorGo = new GameObject("Sensor", go.Transform);
        var sensor = sensorGo.AddComponent<SphereCollider>();
        sensor.Radius = 0.6f;
        sensor.IsTrigger = true;
        sensorGo.AddComponent<SurroundInteractorCharacterSensorModule>()._sensor = sensor;
        var stackGo = new GameObject("Carry Stack", go.Transform);
        stackGo.Transform.LocalPosition = new Vector3(0f, 0.95f, 0.45f);
        var stack = stackGo.AddComponent<InteractorCharacterProductsCarrier>();
        stack._childrenArranger = IdleArcadeTestParts.Column(stackGo, (int)BankTuning.ManagerCapacity[^1], 0.3f);
        stack._capacity = (int)BankTuning.ManagerCapacity[0];
        stack._acceptableDataConfigs = [.. products.All];
        view._productsCarrier = stack;
        go.AddComponent<GameObjectContext>().Installers.Add(go.AddComponent<VaultManagerCharacterInstaller>());
        // Active in the template, so its context installs with the vault's; the work controller hides it until hired.
        go.SetActive(true);
        return view;
    }
}
