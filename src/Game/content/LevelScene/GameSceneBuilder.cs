using System.Numerics;
using Engine.Assets;
using Engine.Cameras;
using Engine.Characters;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Drops;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Spine;
using GameCore.GameScene.UI;
using QueltCore.Content.GameScene;
using QueltCore.Content.IdleArcade;
using QueltCore.Content.GameSceneUi;
using QueltCore.Content.Windows;
using QueltCore.Game.DataConfigs;
using QueltCore.CheatAndDebug;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Misc;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Misc.VirtualCamera;
using QueltCore.Game.Views.UI.Windows.Menus;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;
using QueltSDK.Modules.IdleArcade.Installers;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.LevelScene;

/// <summary>
/// The level scene "GameScene": a sun that turns after the player, a camera that follows the player over the
/// planet (with the noise that hits and trampolines shake), the ambient music, the player's character (animated
/// model with its footprints, drill and chainsaw, weapon mount, modules, the pointers to the landed ship; see
/// <see cref="LevelCharacterParts"/>), the touch surface, the start window, the
/// level's screens (HUD, reward choice, end window) and the scene context, which the runner starts once it has asked
/// the level manager for the chosen floor; the floor (a planet from the level content) is loaded under the context.
/// Everything else comes from <see cref="GameSceneContent"/>: the settings installer, the gameplay settings and the
/// floors. <see cref="Register"/> registers the content and the scene.
/// </summary>
public static class GameSceneBuilder
{
    public const string Name = GameSceneInstaller.SceneName;

    /// <summary>The player starts just above the planet's north pole, where the extractor lets it out.</summary>
    public static readonly Vector3 PlayerStart = new(0f, PlanetFloorBuilder.Radius + 0.1f, 0f);

    public const float RunSpeed = 5f;
    public const float WalkSpeed = 3.5f;
    public const float TurnSpeed = 720f;
    public const float CameraDistance = 21f;
    public const float CameraFieldOfView = 50f;
    public const float PickRadius = 1.6f;
    public const float SensorRadius = 0.9f;
    public const float JoystickRadius = 120f;

    /// <summary>The start window's call to play: the desktop player clicks.</summary>
    public const string StartCall = "Click to land and dig!";

    /// <summary>
    /// Seconds between two strikes of the drill: soft rock gives way in under a second, the hardest in two and a
    /// half, so a run across the planet to a far landing point fits in the extraction's countdown.
    /// </summary>
    public const float DigPeriod = 0.4f;

    /// <summary>The body's sphere, which the mover holds just above the ground: the root floats by this much.</summary>
    public const float BodyRadius = 0.45f;

    /// <summary>The feet (where footprints go) stand on the ground below the body's sphere.</summary>
    public const float FootHeight = 0.02f - BodyRadius;

    public static readonly Color BodyColor = new(0.95f, 0.55f, 0.15f, 1f);
    public static readonly Color SuitColor = new(0.2f, 0.3f, 0.5f, 1f);
    public static readonly Color VisorColor = new(0.45f, 0.85f, 1f, 1f);
    public static readonly Color DrillColor = new(0.75f, 0.75f, 0.8f, 1f);
    public static readonly Color StartDim = new(0f, 0f, 0f, 0.35f);

    private static GameSceneContent? s_content;

    /// <summary>Registers the contexts, the level content (one set for the process), its screens and the scene under <see cref="Name"/>.</summary>
    public static void Register()
    {
        ContextContent.Register();
        s_content = GameSceneContent.Registered ?? GameSceneContent.Register();
        var assets = s_content.Assets;
        GameSceneUiContent.Register([assets.products.Gem, assets.products.Ingot], assets.enemyWavesDatabase.WavesConfigs[0].Waves.Count);
        SceneManager.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        GameSceneLayers.ApplyCollisions();
        scene.CreateObject("Routines").AddComponent<RoutineHost>();
        var player = Player(scene);
        Light(scene);
        Cameras(scene, player);
        MusicContent.Player(scene.CreateObject("Ambient Music"), s_content!.Music);
        Ui(scene);
        SceneContext(scene);
    }

    private static void Light(Scene scene)
    {
        var holder = scene.CreateObject("Light Holder");
        var sun = new GameObject("Sun", holder.Transform).AddComponent<Light>();
        sun.Color = new Color(1f, 0.96f, 0.88f, 1f);
        sun.Intensity = 1.15f;
        sun.Shadows = LightShadows.Soft;
        sun.Transform.LocalRotation = Quat.Euler(55f, -35f, 0f);
        scene.CreateObject("Light Rotator").AddComponent<LightRotator>()._lightHolder = holder.Transform;
        scene.CreateObject("Performance Cheats").AddComponent<PerformanceCheats>()._directionLight = sun;
    }

    private static void Cameras(Scene scene, Player player)
    {
        var start = PlanetUp.Upright(PlayerStart) * Quat.Euler(55f, 0f, 0f);
        var main = scene.CreateObject("Main Camera");
        main.Tag = Camera.MainCameraTag;
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.BackgroundColor = new Color(0.05f, 0.06f, 0.12f, 1f);
        main.AddComponent<CameraBrain>();
        main.AddComponent<MainCameraRef>();
        main.Transform.SetPositionAndRotation(PlayerStart - Vector3.Transform(Vector3.UnitZ, start) * CameraDistance, start);

        var follow = scene.CreateObject("VCam Follow");
        follow.Transform.Rotation = start;
        var vcam = follow.AddComponent<VirtualCamera>();
        vcam.FieldOfView = CameraFieldOfView;
        vcam.Follow = player.Transform;
        var framing = follow.AddComponent<FramingBody>();
        framing.CameraDistance = CameraDistance;
        framing.Damping = 0.3f;
        follow.AddComponent<PlanetCameraRig>()._target = player.Transform;
        // The rig turns the camera over the planet; testers tune only its distance.
        follow.AddComponent<VirtualCameraCheats>()._addRotationToCheatPanel = false;
        CameraContent.Noise(follow);
        follow.AddComponent<VirtualCameraLink>()._idConfig = new VirtualCameraIdDataConfig { id = "Main" };
    }

    private static Player Player(Scene scene)
    {
        var assets = s_content!.Assets;
        var go = scene.CreateObject("Player");
        go.SetActive(false);
        go.Layer = GameSceneLayers.Player;
        go.Transform.Position = PlayerStart;
        go.AddComponent<SphereCollider>().Radius = BodyRadius;
        go.AddComponent<CharacterMover>();
        go.AddComponent<ScreenJoystickCharacterInput>();
        var walker = go.AddComponent<MainCharacterSimpleWalkerController>();
        walker.movementSpeed = RunSpeed;
        walker.rotationSpeed = TurnSpeed;
        var view = go.AddComponent<MainCharacterView>();
        view._bodyCollider = go.GetComponent<SphereCollider>();

        var model = new GameObject("Model", go.Transform);
        var body = ContentShapes.Shape(model.Transform, Capsule, "Body", new Vector3(0f, 0.55f, 0f), new Vector3(0.7f, 0.55f, 0.7f), SuitColor);
        ContentShapes.Shape(model.Transform, Sphere, "Helmet", new Vector3(0f, 1.2f, 0f), new Vector3(0.6f), BodyColor);
        ContentShapes.Shape(model.Transform, Cube, "Visor", new Vector3(0f, 1.22f, 0.24f), new Vector3(0.42f, 0.2f, 0.14f), VisorColor);
        ContentShapes.Shape(model.Transform, Cube, "Backpack", new Vector3(0f, 0.65f, -0.38f), new Vector3(0.45f, 0.5f, 0.18f), BodyColor);
        var tools = new GameObject("Hand Tools", model.Transform);
        tools.Transform.LocalPosition = new Vector3(0.35f, 0.55f, 0.45f);
        var drillRoot = new GameObject("Drill", tools.Transform);
        var bit = ContentShapes.Shape(drillRoot.Transform, Cylinder, "Bit", Vector3.Zero, new Vector3(0.18f, 0.3f, 0.18f), DrillColor);
        bit.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        var drill = drillRoot.AddComponent<DrillAnimator>();
        drill._drill = drillRoot.Transform;
        var footLeft = new GameObject("Foot L", go.Transform);
        footLeft.Transform.LocalPosition = new Vector3(-0.18f, FootHeight, 0f);
        var footRight = new GameObject("Foot R", go.Transform);
        footRight.Transform.LocalPosition = new Vector3(0.18f, FootHeight, 0f);

        var player = go.AddComponent<Player>();
        player._upgradeData = assets.weapons.PlayerUpgrades;
        player._footLeft = footLeft.Transform;
        player._footRight = footRight.Transform;
        player._walkerController = walker;
        var flash = go.AddComponent<CreatureHitVisualisationModule>();
        flash._targetRenderer = body.GetComponent<MeshRenderer>();
        flash._emissionColor = new Color(1f, 0.3f, 0.3f, 1f);
        flash._emissionTime = 0.1f;
        var hp = CreatureParts.HpBar<HpModulePlayer>(go.Transform, 1.85f, 1.2f);
        hp._hptext = UiBuild.Label(hp, "Hp", new Vector2(0f, 26f), new Vector2(160f, 36f), 28f, "", Color.White);
        hp._hptext.RaycastTarget = false;
        CreatureParts.DamageNumbers(go.Transform, 1.7f);

        var modules = MainCharacterParts.Modules(go, RunSpeed, WalkSpeed, SensorRadius);
        var animator = LevelCharacterParts.Animation(model, tools.Transform, view, modules);
        var dig = new GameObject("Dig", modules).AddComponent<CharacterDigModule>();
        dig._walkerController = walker;
        dig._digPeriod = DigPeriod;
        dig._drillRotators.Add(drill);
        dig._digApplier = LevelCharacterParts.DigCue(dig.GameObject, animator);
        dig._weaponChangeModule = LevelCharacterParts.Tools(tools.Transform, drillRoot, animator, modules);
        var swim = new GameObject("Swim", modules).AddComponent<CharacterSwimmingModule>();
        swim._scanMask = GameSceneLayers.LiquidMask;
        dig._swimmingModule = swim;
        LevelCharacterParts.Melee(modules, assets.enemiesDetectConfig, dig._digApplier, dig._weaponChangeModule, dig, swim);
        new GameObject("Trampoline", modules).AddComponent<CharacterTrampolineModule>()._walkerController = walker;
        var gloves = new GameObject("Gloves", modules).AddComponent<GlovesBoostModule>();
        // The gloves take the place of both hand tools while they work.
        gloves._drills.Add(tools);
        var pickGo = new GameObject("Pick", modules);
        // On the character's layer, which bullets pass through: on the default one every shot hit this wide trigger.
        pickGo.Layer = GameSceneLayers.Player;
        var pick = pickGo.AddComponent<SphereCollider>();
        pick.Radius = PickRadius;
        pick.IsTrigger = true;
        var collect = pickGo.AddComponent<PickableObjectsCollectModule>();
        collect._collider = pick;
        collect._mask = new LayerMask(1 << GameSceneLayers.Pickable);
        new GameObject("Poses", modules).AddComponent<CharacterAnimsApplier>();
        LevelCharacterParts.ExtractionPointers(go, modules);

        go.AddComponent<GameObjectContext>().Installers.AddRange(
            [go.AddComponent<MainCharacterInstaller>(), go.AddComponent<MainCharacterCMFInstaller>(), go.AddComponent<FloatingJoystickAgentInstaller>(), go.AddComponent<PlayerInstaller>()]);
        // Every part of the character is on the player's layer: shots pass through it and only pickables reach its collector.
        OnLayer(go.Transform, GameSceneLayers.Player);
        go.SetActive(true);
        return player;
    }

    private static void OnLayer(Transform root, int layer)
    {
        root.GameObject.Layer = layer;
        for (int i = 0; i < root.ChildCount; i++) OnLayer(root.GetChild(i), layer);
    }

    /// <summary>The base canvas (touch surface, joystick, start window, window layers) and the level's screens above it.</summary>
    private static void Ui(Scene scene)
    {
        var canvas = SceneCanvas.Create(scene);
        SceneCanvas.PopUpLayers(canvas);
        SceneCanvas.Joystick(canvas, JoystickRadius);
        StartWindow(canvas);

        LevelScreens(scene);
    }

    /// <summary>The start window: a light dim with the call to play; the first touch hides it and the level plays.</summary>
    private static void StartWindow(Canvas canvas)
    {
        var root = UiBuild.Stretch(new GameObject("Level Start", canvas.Transform).AddComponent<RectTransform>());
        root.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var dim = root.GameObject.AddComponent<Image>();
        dim.Color = StartDim;
        dim.RaycastTarget = false;
        var label = UiBuild.Label(root, "Call", new Vector2(0f, -420f), new Vector2(900f, 120f), 64f, StartCall, Color.White);
        label.RaycastTarget = false;
        root.GameObject.AddComponent<LevelStartUIMenuWindow>()._activeAtStart = true;
    }

    /// <summary>The HUD, reward choice and end window, each a copy of its registered template on the level's own canvas, injected with the scene.</summary>
    private static void LevelScreens(Scene scene)
    {
        var canvas = GameSceneUiContent.AddCanvas(scene.CreateObject(GameSceneUiContent.CanvasName));
        foreach (var id in GameSceneUiContent.Ids)
        {
            var template = Resources.Load<GameObject>(GameSceneUiContent.Path + id)!;
            var made = EngineObject.Instantiate(template, canvas.Transform);
            made.Name = id;
            UiBuild.Stretch(made.Transform);
        }
    }

    private static void SceneContext(Scene scene)
    {
        var go = scene.CreateObject("SceneContext");
        go.SetActive(false);
        var context = go.AddComponent<SceneContext>();
        context.AutoRun = false;
        context.Installers.Add(go.AddComponent<GameSceneInstaller>());
        context.Installers.Add(go.AddComponent<GameSceneLinksInstaller>());
        context.Installers.Add(go.AddComponent<IdleArcadeSceneInstaller>());
        context.Installers.Add(go.AddComponent<ProductsInstaller>());
        context.Installers.Add(go.AddComponent<JoystickInstaller>());
        context.Installers.Add(go.AddComponent<QueltCoreVFXStackInstaller>());
        go.GetComponent<QueltCoreVFXStackInstaller>()!._bindAllFromResources = true;
        context.Installers.Add(new LevelUiInstaller());
        go.AddComponent<GameSceneContextRunner>();
        go.SetActive(true);
    }
}
