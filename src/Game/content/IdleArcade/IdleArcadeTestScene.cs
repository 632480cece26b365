using System.Numerics;
using Engine.Cameras;
using Engine.Characters;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using QueltCore.Game.Contexts;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Misc;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Misc.VirtualCamera;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Sensors;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Speeds;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages.Spawners;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Installers;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The idle-arcade test scene "IdleArcadeTest": on a flat floor, a main character made of primitives (the joystick
/// walks it; a carry stack on its back), a shelf of crates refilled by a timed spawner (left), an endless box of
/// orbs (right) and a unit that takes crates (ahead). A virtual camera follows the character from behind and above
/// (the camera looks along +Z). Everything is bound through the scene context and the module's installers.
/// </summary>
public static class IdleArcadeTestScene
{
    public const string Name = "IdleArcadeTest";
    public const string UnitName = "Crate Unit";

    public static readonly Vector3 CharacterStart = new(0f, 0.6f, -3f);
    public static readonly Vector3 ShelfPosition = new(-3f, 0f, 3f);
    public static readonly Vector3 BoxPosition = new(3f, 0f, 3f);
    public static readonly Vector3 UnitPosition = new(0f, 0f, 8f);

    /// <summary>Where the character stands to use each: the middle of each object's interaction zone.</summary>
    public static Vector3 ShelfSpot => ShelfPosition + new Vector3(0f, 0f, -1.8f);
    public static Vector3 BoxSpot => BoxPosition + new Vector3(0f, 0f, -1.8f);
    public static Vector3 UnitSpot => UnitPosition + new Vector3(0f, 0f, -1.8f);

    public static readonly Color FloorColor = new(0.55f, 0.7f, 0.5f, 1f);
    public static readonly Color BodyColor = new(0.9f, 0.25f, 0.3f, 1f);
    public static readonly Color SkinColor = new(1f, 0.85f, 0.7f, 1f);
    public static readonly Color WoodColor = new(0.55f, 0.38f, 0.22f, 1f);
    public static readonly Color UnitColor = new(0.35f, 0.35f, 0.45f, 1f);
    public static readonly Color ZoneColor = new(1f, 1f, 1f, 0.35f);

    /// <summary>Registers the scene (and the context templates it starts through) under <see cref="Name"/>.</summary>
    public static void Register()
    {
        ContextContent.Register();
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
        Unit(scene, crate);
        IdleArcadeTestSceneUi.Build(scene, character.GetComponentInChildren<InteractorCharacterProductsCarrier>()!, crate, orb);
        SceneContext(scene);
    }

    private static void Lights(Scene scene)
    {
        var light = scene.CreateObject("Directional Light").AddComponent<Light>();
        light.Color = new Color(1f, 0.97f, 0.9f, 1f);
        light.Intensity = 1.1f;
        light.Shadows = LightShadows.Soft;
        light.Transform.Rotation = Quat.Euler(55f, -30f, 0f);
    }

    private static void Floor(Scene scene)
    {
        var floor = Shape(scene, null, PrimitiveType.Plane, "Floor", Vector3.Zero, new Vector3(6f, 1f, 6f), FloorColor);
        var ground = floor.AddComponent<BoxCollider>();
        ground.Center = new Vector3(0f, -0.5f, 0f);
        ground.Size = new Vector3(10f, 1f, 10f);
    }

    private static void Cameras(Scene scene, GameObject character)
    {
        var main = scene.CreateObject("Main Camera");
        main.Tag = Camera.MainCameraTag;
        main.AddComponent<Camera>().FieldOfView = 50f;
        main.AddComponent<CameraBrain>();
        main.AddComponent<MainCameraRef>();
        main.Transform.Position = CharacterStart + new Vector3(0f, 12.6f, -11.4f);
        main.Transform.Rotation = Quat.Euler(48f, 0f, 0f);

        var follow = scene.CreateObject("VCam Follow");
        follow.Transform.Rotation = Quat.Euler(48f, 0f, 0f);
        var vcam = follow.AddComponent<VirtualCamera>();
        vcam.FieldOfView = 50f;
        vcam.Follow = character.Transform;
        var framing = follow.AddComponent<FramingBody>();
        framing.CameraDistance = 17f;
        framing.Offset = new Vector3(0f, 0.5f, 0f);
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

        var modules = new GameObject("Modules", go.Transform);
        new GameObject("Moving", modules.Transform).AddComponent<LocomotionCharacterMovingModule>();
        var speed = new GameObject("Speed", modules.Transform).AddComponent<MainCharacterSpeedModule>();
        speed._runningSpeed = RunSpeed;
        speed._walkingSpeed = WalkSpeed;
        var sensorGo = new GameObject("Sensor", modules.Transform);
        var sensor = sensorGo.AddComponent<SphereCollider>();
        sensor.Radius = SensorRadius;
        sensor.IsTrigger = true;
        sensorGo.AddComponent<SurroundInteractorCharacterSensorModule>()._sensor = sensor;

        var stackGo = new GameObject("Carry Stack", go.Transform);
        stackGo.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.75f);
        var stack = stackGo.AddComponent<InteractorCharacterProductsCarrier>();
        stack._childrenArranger = Column(stackGo, CarryCapacity, 0.47f);
        stack._capacity = CarryCapacity;
        stack._acceptableDataConfigs = [crate, orb];

        go.AddComponent<GameObjectContext>().Installers.AddRange(
            [go.AddComponent<MainCharacterInstaller>(), go.AddComponent<MainCharacterCMFInstaller>()]);
        go.SetActive(true);
        return go;
    }

    private static void Shelf(Scene scene, ProductDataConfig crate)
    {
        var go = scene.CreateObject("Crate Shelf");
        go.SetActive(false);
        go.Transform.Position = ShelfPosition;
        Shape(scene, go, PrimitiveType.Cube, "Board", new Vector3(0f, 0.1f, 0f), new Vector3(2.4f, 0.2f, 1f), WoodColor);
        Zone(scene, go);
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
        Shape(scene, go, PrimitiveType.Cube, "Crate", new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.8f, 1.2f), OrbColor * 0.6f + Color.Black * 0.4f);
        Shape(scene, go, PrimitiveType.Sphere, "Sample", new Vector3(0f, 0.95f, 0f), new Vector3(0.42f), OrbColor);
        Zone(scene, go);
        var box = go.AddComponent<InfiniteProductStorage>();
        box._dataConfig = orb;
        box._gettingOutDelay = GettingOutDelay;
        var spawnPoint = new GameObject("Spawn Point", go.Transform);
        spawnPoint.Transform.LocalPosition = new Vector3(0f, 0.95f, 0f);
        box._spawnPoint = spawnPoint.Transform;
        go.AddComponent<ProductStorageInteractItem>()._continued = true;
        go.SetActive(true);
    }

    private static void Unit(Scene scene, ProductDataConfig crate)
    {
        var go = scene.CreateObject(UnitName);
        go.SetActive(false);
        go.Transform.Position = UnitPosition;
        Shape(scene, go, PrimitiveType.Cube, "Counter", new Vector3(0f, 0.35f, 0f), new Vector3(2f, 0.7f, 1f), UnitColor);
        Shape(scene, go, PrimitiveType.Cube, "Sign", new Vector3(0f, 1.6f, 0.45f), new Vector3(0.6f, 0.6f, 0.1f), CrateColor);
        Zone(scene, go);
        var stackGo = new GameObject("Stack", go.Transform);
        stackGo.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var stack = stackGo.AddComponent<ArrangeChildrenProductsCarrier>();
        stack._childrenArranger = Grid(stackGo, stackGo, UnitCapacity);
        stack._capacity = UnitCapacity;
        stack._acceptableDataConfigs = [crate];
        var module = go.AddComponent<CollectingModule>();
        module._productsCarriers = [stack];
        module._takingOutDelay = UnitTakingOutDelay;
        var handIn = go.AddComponent<HandInUnitInteractItem>();
        handIn._continued = true;
        handIn._instant = true;
        go.AddComponent<GameObjectContext>().Installers.Add(go.AddComponent<HandInUnitInstaller>());
        go.SetActive(true);
    }

    /// <summary>The trigger zone in front of an object where the character stops to use it, drawn as a pale mat.</summary>
    private static void Zone(Scene scene, GameObject owner)
    {
        var zone = Shape(scene, owner, PrimitiveType.Plane, "Zone", new Vector3(0f, 0.01f, -1.8f), new Vector3(0.2f, 1f, 0.16f), ZoneColor);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(10f, 2f, 10f);
        trigger.Center = new Vector3(0f, 1f, 0f);
    }

    private static void SceneContext(Scene scene)
    {
        var go = scene.CreateObject("SceneContext");
        go.SetActive(false);
        var context = go.AddComponent<SceneContext>();
        context.Installers.Add(go.AddComponent<IdleArcadeTestSceneInstaller>());
        context.Installers.Add(go.AddComponent<IdleArcadeSceneInstaller>());
        context.Installers.Add(go.AddComponent<ProductsInstaller>());
        context.Installers.Add(go.AddComponent<JoystickInstaller>());
        go.SetActive(true);
    }

    /// <summary>A product kind whose view is a coloured primitive; the template is cloned by the product pool.</summary>
    private static ProductDataConfig Product(string id, PrimitiveType shape, Color color, Vector3 size)
    {
        var template = GameObject.CreateTemplate("Product_" + id, true);
        var look = Primitives.Create(shape, "Look");
        look.Transform.SetParent(template.Transform, false);
        look.Transform.LocalScale = size;
        look.Transform.LocalPosition = new Vector3(0f, size.Y / 2f, 0f);
        look.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(id) { Color = color };
        var config = new ProductDataConfig { id = id, icon = Swatch(id, color) };
        var view = template.AddComponent<ProductView>();
        view._dataConfig = config;
        config.viewPrefab = view;
        return config;
    }

    /// <summary>A one-colour icon for the products panel.</summary>
    private static Sprite Swatch(string id, Color color)
    {
        var texture = new Texture2D(1, 1) { Name = id };
        texture.SetPixel(0, 0, color);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f), 1f);
    }

    /// <summary>A straight column of slots going up, <paramref name="gap"/> apart, laying out its own "Items".</summary>
    private static PredefinedChildrenArranger Column(GameObject owner, int slots, float gap)
    {
        var points = new GameObject("Slots", owner.Transform);
        for (var i = 0; i < slots; i++) new GameObject("Slot" + i, points.Transform).Transform.LocalPosition = new Vector3(0f, i * gap, 0f);
        return Arranger(owner, points.Transform);
    }

    /// <summary>Slots in rows of three across, 0.6 apart, then layers 0.5 up.</summary>
    private static PredefinedChildrenArranger Grid(GameObject owner, GameObject parent, int slots)
    {
        var points = new GameObject("Slots", parent.Transform);
        for (var i = 0; i < slots; i++)
        {
            var across = i % 3 - 1;
            var layer = i / 3;
            new GameObject("Slot" + i, points.Transform).Transform.LocalPosition = new Vector3(across * 0.6f, layer / 2 * 0.5f, layer % 2 * 0.4f - 0.2f);
        }
        return Arranger(owner, points.Transform);
    }

    private static PredefinedChildrenArranger Arranger(GameObject owner, Transform points)
    {
        var arranger = owner.AddComponent<PredefinedChildrenArranger>();
        arranger.SetPointsContainer(points);
        arranger._enableContainer = true;
        arranger._container = new GameObject("Items", points.Parent ?? owner.Transform).Transform;
        arranger._container.LocalPosition = points.LocalPosition;
        return arranger;
    }

    private static GameObject Shape(Scene scene, GameObject? parent, PrimitiveType type, string name, Vector3 localPosition, Vector3 scale, Color color)
    {
        var go = parent is null ? Primitives.Create(scene, type, name) : Primitives.Create(type, name);
        if (parent is not null) go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = scale;
        go.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name) { Color = color };
        return go;
    }
}
