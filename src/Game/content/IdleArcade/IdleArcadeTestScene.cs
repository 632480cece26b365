using System.Numerics;
using Engine.Cameras;
using Engine.Characters;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using QueltCore.Content.Windows;
using QueltCore.Game.Contexts;
using QueltCore.Game.DataConfigs;
using QueltCore.CheatAndDebug;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Misc;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Misc.VirtualCamera;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages.Spawners;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Installers;
using static QueltCore.Content.IdleArcade.IdleArcadeTestParts;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The idle-arcade test scene "IdleArcadeTest", a small shop seen from behind and above (the camera looks along +Z
/// and follows the character): a main character made of primitives (the joystick walks it; a carry stack on its
/// back); a shelf of crates refilled by a timed spawner (left) and an endless box of orbs (right); two counters ahead,
/// the crate counter open and the orb counter locked behind a pay spot; visitors who come in from the street (north),
/// queue at an open counter, take a product, pay into the counter's money pile and leave. Everything is bound
/// through the scene context, the module's installers and the counters' own contexts.
/// </summary>
public static class IdleArcadeTestScene
{
    public const string Name = "IdleArcadeTest";
    public const string UnitName = "Crate Counter";
    public const string LockedUnitName = "Orb Counter";

    public static readonly Vector3 CharacterStart = new(0f, 0.6f, -3f);
    public static readonly Vector3 ShelfPosition = new(-4f, 0f, 1.5f);
    public static readonly Vector3 BoxPosition = new(4f, 0f, 1.5f);
    public static readonly Vector3 UnitPosition = new(-2.4f, 0f, 7f);
    public static readonly Vector3 LockedUnitPosition = new(2.4f, 0f, 7f);

    /// <summary>The floor's centre and size (reaching well south, where the camera looks from), the walkable grid's centre and the street along the north edge where visitors come in and leave.</summary>
    public static readonly Vector3 FloorCenter = new(0f, 0f, 7f);
    public static readonly Vector2 FloorSize = new(44f, 56f);
    public static readonly Vector3 GridCenter = new(0f, 0f, 5f);
    public static readonly Vector2 GridSize = new(24f, 24f);
    public static readonly Vector3[] StreetPath = [new(11f, 0f, 15.5f), new(6f, 0f, 14.5f), new(0f, 0f, 14f)];

    /// <summary>Where the character stands to use each: the middle of each object's interaction zone.</summary>
    public static Vector3 ShelfSpot => ShelfPosition + new Vector3(0f, 0f, -1.8f);
    public static Vector3 BoxSpot => BoxPosition + new Vector3(0f, 0f, -1.8f);
    public static Vector3 UnitSpot => UnitPosition + IdleArcadeTestCounters.SpotOffset;
    public static Vector3 UnitPileSpot => UnitPosition + IdleArcadeTestCounters.PileOffset(-1);
    public static Vector3 LockedUnitSpot => LockedUnitPosition + IdleArcadeTestCounters.SpotOffset;
    public static Vector3 LockedUnitPileSpot => LockedUnitPosition + IdleArcadeTestCounters.PileOffset(-1);

    /// <summary>Registers the scene (with the context templates it starts through and the module's settings) under <see cref="Name"/>.</summary>
    public static void Register()
    {
        ContextContent.Register();
        IdleArcadeSettingsContent.Register();
        SceneManager.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        PreProjectContext.instance.Initialize();
        var crate = Product(CrateId, PrimitiveType.Cube, CrateColor, new Vector3(0.45f));
        var orb = Product(OrbId, PrimitiveType.Sphere, OrbColor, new Vector3(0.42f));

        scene.CreateObject("Routines").AddComponent<RoutineHost>();
        Lights(scene);
        Floor(scene);
        var character = Character(scene, crate, orb);
        Cameras(scene, character);
        Shelf(scene, crate);
        Box(scene, orb);
        var ui = IdleArcadeTestSceneUi.Build(scene, character.GetComponentInChildren<InteractorCharacterProductsCarrier>()!, crate, orb);
        var crateCounter = IdleArcadeTestCounters.Counter(scene, new(UnitName, UnitPosition, crate, CrateCounterColor, CratePrice, 0, -1), ui.labels);
        var orbCounter = IdleArcadeTestCounters.Counter(scene, new(LockedUnitName, LockedUnitPosition, orb, OrbCounterColor, OrbPrice, OrbCounterPrice, 1), ui.labels);
        Label(ui.labels, crateCounter.Transform, "CRATES", CrateCounterColor * 0.8f, 1.6f, 30f);
        Label(ui.labels, orbCounter.Transform, "ORBS", OrbCounterColor * 0.8f, 1.6f, 30f);
        IdleArcadeTestExtras.BackRoom(scene, ui.labels);
        var carry = IdleArcadeTestExtras.CarryUpgrade();
        IdleArcadeTestExtras.UpgradeSpot(scene, ui.labels, carry);
        var applier = character.AddComponent<CarryUpgradeApplier>();
        applier._upgrade = carry;
        applier._stack = character.GetComponentInChildren<InteractorCharacterProductsCarrier>()!;
        Street(scene);
        IdleArcadeTestGreenery.Build(scene);
        SceneContext(scene, IdleArcadeTestCounters.Visitors());
    }

    private static void Lights(Scene scene)
    {
        var light = scene.CreateObject("Directional Light").AddComponent<Light>();
        light.Color = new Color(1f, 0.97f, 0.9f, 1f);
        light.Intensity = 1.1f;
        light.Shadows = LightShadows.Soft;
        light.Transform.Rotation = Quat.Euler(55f, -30f, 0f);
        scene.CreateObject("Performance Cheats").AddComponent<PerformanceCheats>()._directionLight = light;
    }

    /// <summary>Grass everywhere, the shop's sand-coloured floor under shelves and counters, and the grey street.</summary>
    private static void Floor(Scene scene)
    {
        var floor = Shape(scene, null, PrimitiveType.Cube, "Floor", FloorCenter + new Vector3(0f, -0.5f, 0f), new Vector3(FloorSize.X, 1f, FloorSize.Y), FloorColor);
        floor.Layer = GroundLayer;
        floor.AddComponent<BoxCollider>();
        Patch(scene, null, "Shop Floor", new Vector3(0f, 0f, 3.5f), new Vector2(14f, 11f), ShopFloorColor);
        Patch(scene, null, "Street", new Vector3(0f, 0f, 15f), new Vector2(FloorSize.X, 3.4f), StreetColor);
        Patch(scene, null, "Kerb", new Vector3(0f, 0f, 13.2f), new Vector2(FloorSize.X, 0.25f), WallColor, 0.008f);
        for (var x = -14; x <= 14; x += 4)
            Patch(scene, null, "Street Line", new Vector3(x, 0f, 15f), new Vector2(1.6f, 0.15f), Color.White, 0.01f);
        var grid = scene.CreateObject("Walkable Grid");
        grid.Transform.Position = GridCenter;
        var graph = grid.AddComponent<SceneGridGraph>();
        graph._width = (int)(GridSize.X / GraphNodeSize);
        graph._depth = (int)(GridSize.Y / GraphNodeSize);
        graph._obstacleMask = 1 << ObstacleLayer;
        graph._groundMask = 1 << GroundLayer;
    }

    /// <summary>The visitors' way in: markers from the street's east end to its middle.</summary>
    private static void Street(Scene scene)
    {
        var go = scene.CreateObject("Street Path");
        go.AddComponent<StreetEnterPath>();
        for (var i = 0; i < StreetPath.Length; i++)
            new GameObject("Point " + i, go.Transform).Transform.Position = StreetPath[i];
    }

    private static void Cameras(Scene scene, GameObject character)
    {
        var main = scene.CreateObject("Main Camera");
        main.Tag = Camera.MainCameraTag;
        main.AddComponent<Camera>().FieldOfView = 50f;
        main.AddComponent<CameraBrain>();
        main.AddComponent<MainCameraRef>();
        main.Transform.Position = CharacterStart + new Vector3(0f, 14.9f, -13.4f);
        main.Transform.Rotation = Quat.Euler(48f, 0f, 0f);

        // Named apart from the level's camera: camera cheats keep their tuning per camera name.
        var follow = scene.CreateObject("Shop VCam Follow");
        follow.Transform.Rotation = Quat.Euler(48f, 0f, 0f);
        var vcam = follow.AddComponent<VirtualCamera>();
        vcam.FieldOfView = 50f;
        vcam.Follow = character.Transform;
        var framing = follow.AddComponent<FramingBody>();
        framing.CameraDistance = 20f;
        // Aimed a little ahead of the character, so more of the shop than of the grass behind it is in view.
        framing.Offset = new Vector3(0f, 0.5f, 2f);
        follow.AddComponent<VirtualCameraCheats>();
        follow.AddComponent<VirtualCameraLink>()._idConfig = new VirtualCameraIdDataConfig { id = "Main" };
    }

    private static GameObject Character(Scene scene, ProductDataConfig crate, ProductDataConfig orb)
    {
        var go = scene.CreateObject("Main Character");
        go.SetActive(false);
        go.Transform.Position = CharacterStart;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        var mover = go.AddComponent<CharacterMover>();
        // A flat floor: up is world up everywhere.
        mover.UpMode = CharacterUpMode.World;
        go.AddComponent<ScreenJoystickCharacterInput>();
        var walker = go.AddComponent<MainCharacterSimpleWalkerController>();
        walker.movementSpeed = RunSpeed;
        walker.rotationSpeed = TurnSpeed;
        var view = go.AddComponent<MainCharacterView>();
        view._bodyCollider = go.GetComponent<SphereCollider>();

        Shape(scene, go, PrimitiveType.Capsule, "Body", new Vector3(0f, 0.15f, 0f), new Vector3(0.8f, 0.65f, 0.8f), BodyColor);
        Shape(scene, go, PrimitiveType.Sphere, "Head", new Vector3(0f, 1.05f, 0f), new Vector3(0.55f), SkinColor);
        Shape(scene, go, PrimitiveType.Sphere, "Nose", new Vector3(0f, 1.05f, 0.28f), new Vector3(0.12f), SkinColor);
        Shape(scene, go, PrimitiveType.Cube, "Backpack", new Vector3(0f, 0.2f, -0.42f), new Vector3(0.5f, 0.55f, 0.12f), WoodColor);

        var modules = MainCharacterParts.Modules(go, RunSpeed, WalkSpeed, SensorRadius);
        var paying = new GameObject("Paying", modules).AddComponent<DefaultMainCharacterPayingAnimationModule>();
        var billsFrom = new GameObject("Bills From", go.Transform);
        billsFrom.Transform.LocalPosition = new Vector3(0f, 1f, 0.2f);
        paying._graduallyPaymentSpawnPoint = billsFrom.Transform;

        var stackGo = new GameObject("Carry Stack", go.Transform);
        stackGo.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.75f);
        var stack = stackGo.AddComponent<InteractorCharacterProductsCarrier>();
        // Slots for the biggest bag the carry upgrade gives.
        stack._childrenArranger = Column(stackGo, CarryCapacity + CarryPerUpgrade * (UpgradeMaxLevel - 1), 0.47f);
        stack._capacity = CarryCapacity;
        stack._acceptableDataConfigs = [crate, orb];

        go.AddComponent<GameObjectContext>().Installers.AddRange(
            [go.AddComponent<MainCharacterInstaller>(), go.AddComponent<MainCharacterCMFInstaller>(), go.AddComponent<FloatingJoystickAgentInstaller>()]);
        go.SetActive(true);
        return go;
    }

    private static void Shelf(Scene scene, ProductDataConfig crate)
    {
        var go = scene.CreateObject("Crate Shelf");
        go.SetActive(false);
        go.Transform.Position = ShelfPosition;
        Solid(scene, go, "Board", new Vector3(0f, 0.1f, 0f), new Vector3(2.4f, 0.2f, 1f), WoodColor);
        Zone(scene, go, new Vector3(0f, 0f, -1.8f), new Vector2(2f, 1.6f), ZoneColor);
        var slots = new GameObject("Slots", go.Transform);
        slots.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var shelf = go.AddComponent<LimitedProductStorage>();
        shelf._dataConfig = crate;
        shelf._gettingOutDelay = GettingOutDelay;
        shelf._maxAmount = ShelfMax;
        shelf._childrenArranger = Grid(go, slots, ShelfMax);
        go.AddComponent<ProductStorageInteractItem>()._continued = true;
        var spawner = go.AddComponent<VerticalAutoSpawnerToLimitedProductStorage>();
        spawner._spawnTime = ShelfSpawnSeconds;
        go.SetActive(true);
    }

    private static void Box(Scene scene, ProductDataConfig orb)
    {
        var go = scene.CreateObject("Orb Box");
        go.SetActive(false);
        go.Transform.Position = BoxPosition;
        Solid(scene, go, "Crate", new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.8f, 1.2f), OrbColor * 0.6f + Color.Black * 0.4f);
        Shape(scene, go, PrimitiveType.Sphere, "Sample", new Vector3(0f, 0.95f, 0f), new Vector3(0.42f), OrbColor);
        Zone(scene, go, new Vector3(0f, 0f, -1.8f), new Vector2(2f, 1.6f), ZoneColor);
        var box = go.AddComponent<InfiniteProductStorage>();
        box._dataConfig = orb;
        box._gettingOutDelay = GettingOutDelay;
        var spawnPoint = new GameObject("Spawn Point", go.Transform);
        spawnPoint.Transform.LocalPosition = new Vector3(0f, 0.95f, 0f);
        box._spawnPoint = spawnPoint.Transform;
        go.AddComponent<ProductStorageInteractItem>()._continued = true;
        go.SetActive(true);
    }

    private static void SceneContext(Scene scene, VisitorPrefabsDataConfig visitors)
    {
        var go = scene.CreateObject("SceneContext");
        go.SetActive(false);
        var context = go.AddComponent<SceneContext>();
        context.Installers.Add(go.AddComponent<IdleArcadeTestSceneInstaller>());
        context.Installers.Add(go.AddComponent<IdleArcadeSceneInstaller>());
        context.Installers.Add(go.AddComponent<ProductsInstaller>());
        context.Installers.Add(go.AddComponent<JoystickInstaller>());
        context.Installers.Add(go.AddComponent<QueltCoreVFXStackInstaller>());
        context.Installers.Add(go.AddComponent<MiniGamesInstaller>());
        var visitorsInstaller = go.AddComponent<VisitorsInstaller>();
        visitorsInstaller.visitorPrefabsConfig = visitors;
        // Visitors go from the street straight to a counter's line (the router), not to wait spots first, and wait
        // there as long as it takes: patience timers belong to levels, and this scene has none.
        visitorsInstaller._enableWaiting = false;
        visitorsInstaller._enableLeave = false;
        context.Installers.Add(visitorsInstaller);
        context.Installers.Add(go.AddComponent<IdleArcadeTestVisitorsInstaller>());
        go.SetActive(true);
    }
}
