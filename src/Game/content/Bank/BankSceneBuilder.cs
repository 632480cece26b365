using System.Numerics;
using Engine.Cameras;
using Engine.Characters;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Installers;
using GameCore.GameScene.Misc;
using QueltCore.Content.BankEffects;
using QueltCore.Content.BankScenario;
using QueltCore.Content.Currencies;
using QueltCore.Content.GameScene;
using QueltCore.Content.IdleArcade;
using QueltCore.Content.Windows;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Misc;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Misc.VirtualCamera;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Installers;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank scene "BankScene": a light, the main character (a banker in a suit with a carry stack on its back, walked
/// by the joystick), the main camera with a virtual camera that follows the character once the scene has started
/// (<see cref="VCamMainAssignMainCharacterRuntime"/>) and the attention cameras, the screen (joystick, balance,
/// carried products, pop-ups) and the scene context, which <see cref="GameSceneContextRunner"/> starts once it has
/// asked the level manager for the bank floor of the floor group; the floor (hall, desks, lines, vault) is loaded
/// under the context (<see cref="BankFloorBuilder"/>). <see cref="Register"/> registers the level content (the floor
/// group lives there), the bank's products, effects and floor, and the scene.
/// </summary>
public static class BankSceneBuilder
{
    public const string Name = BankContent.SceneName;

    private static BankContent? s_content;

    public static void Register()
    {
        ContextContent.Register();
        IdleArcadeSettingsContent.Register();
        CurrencyTextIcons.Register();
        var level = GameSceneContent.Registered ?? GameSceneContent.Register();
        s_content = BankContent.Registered ?? BankContent.Register(level);
        SceneManager.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        var content = s_content ?? throw new InvalidOperationException("Register the bank scene before building it.");
        scene.CreateObject("Routines").AddComponent<RoutineHost>();
        Light(scene);
        var character = BankCharacterBuild.Main(scene, content.Products);
        var attention = Cameras(scene);
        var screen = BankScreen.Build(scene, character.GetComponentInChildren<InteractorCharacterProductsCarrier>()!, content.Products.All);
        SceneContext(scene, content, attention, screen.canvas);
    }

    private static void Light(Scene scene)
    {
        var light = scene.CreateObject("Directional Light").AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.9f, 1f);
        light.Intensity = 1.15f;
        light.Shadows = LightShadows.Soft;
        light.Transform.Rotation = Quat.Euler(58f, -28f, 0f);
    }

    /// <summary>The main camera, the follow camera (its target set when the scene starts) and one attention camera.</summary>
    private static VirtualCamera Cameras(Scene scene)
    {
        var pitch = Quat.Euler(BankTuning.CameraPitch, 0f, 0f);
        var main = scene.CreateObject("Main Camera");
        main.Tag = Camera.MainCameraTag;
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = BankTuning.CameraFieldOfView;
        camera.BackgroundColor = BankLook.Background;
        main.AddComponent<CameraBrain>();
        main.AddComponent<MainCameraRef>();
        main.Transform.SetPositionAndRotation(BankLayout.CharacterStart - Vector3.Transform(Vector3.UnitZ, pitch) * BankTuning.CameraDistance, pitch);

        var follow = scene.CreateObject("VCam Main");
        follow.SetActive(false);
        follow.Transform.Rotation = pitch;
        var vcam = follow.AddComponent<VirtualCamera>();
        vcam.FieldOfView = BankTuning.CameraFieldOfView;
        var framing = follow.AddComponent<FramingBody>();
        framing.CameraDistance = BankTuning.CameraDistance;
        framing.Damping = 0.25f;
        framing.Offset = new Vector3(0f, 0.5f, BankTuning.CameraLead);
        var bounds = follow.AddComponent<BankCameraBounds>();
        bounds._camera = vcam;
        bounds._framing = framing;
        follow.AddComponent<VirtualCameraLink>()._idConfig = new VirtualCameraIdDataConfig { id = "Main" };
        follow.AddComponent<VCamMainAssignMainCharacterRuntime>();
        follow.SetActive(true);

        var attention = scene.CreateObject("VCam Attention");
        attention.SetActive(false);
        // Shots swing about the vertical only: the camera keeps the main camera's look down on the hall.
        attention.Transform.Rotation = pitch;
        var shot = attention.AddComponent<VirtualCamera>();
        shot.FieldOfView = BankTuning.CameraFieldOfView;
        attention.AddComponent<FramingBody>().CameraDistance = BankTuning.CameraDistance;
        attention.AddComponent<VirtualCameraLink>()._idConfig = new VirtualCameraIdDataConfig { id = "Attention" };
        attention.SetActive(true);
        main.AddComponent<BankCameraAspect>()._cameras.AddRange([vcam, shot]);
        return shot;
    }

    private static void SceneContext(Scene scene, BankContent content, VirtualCamera attention, Engine.UI.Canvas canvas)
    {
        var go = scene.CreateObject("SceneContext");
        go.SetActive(false);
        var context = go.AddComponent<SceneContext>();
        context.AutoRun = false;
        context.Installers.Add(go.AddComponent<BankSceneInstaller>());
        context.Installers.Add(go.AddComponent<IdleArcadeSceneInstaller>());
        context.Installers.Add(go.AddComponent<ProductsInstaller>());
        context.Installers.Add(go.AddComponent<JoystickInstaller>());
        var vfx = go.AddComponent<QueltCoreVFXStackInstaller>();
        vfx._bindAllFromResources = true;
        context.Installers.Add(vfx);
        context.Installers.Add(go.AddComponent<MiniGamesInstaller>());
        var attentionInstaller = go.AddComponent<PayAttentionAnimationInstaller>();
        attentionInstaller._payAttentionVirtualCameras.Add(attention);
        context.Installers.Add(attentionInstaller);
        context.Installers.AddRange(BankVisitorsContent.Installers(go, content.Visitors));
        BankScenarioContent.AddTo(scene, go, context, canvas, content.Products);
        go.AddComponent<GameSceneContextRunner>();
        go.SetActive(true);
    }
}
