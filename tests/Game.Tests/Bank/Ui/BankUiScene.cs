/*
 * Builds a small 3D hall, its cameras and its interface in code, and wires them through one
 * injection container. Nothing exists until Build runs; it binds the shared instances, then makes
 * the hall, the cameras and the canvas in that order. The camera and interface steps each bind
 * what their controllers depend on before resolving them, and keep the results in the public
 * fields. Dialog can be used only after Build, since it needs the canvas and the container's
 * bindings.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using GameCore.GameScene.Installers;
using GameCore.GameScene.UI.Dialogs;
using GameCore.GameScene.UI.SpeakBubble;
using QueltCore.Content.BankDialogs;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Misc.VirtualCamera;
using QueltCore.Game.Tools.EventCatcherService;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSignals;
using Quat = Engine.Mathematics.Quat;

namespace Game.Tests.Bank.Ui;

/// <summary>
/// A small bank hall for pictures of the bank's interface: a floor, a red cashier desk at (0, 0, 4) (a root of scale 1 over its counter) with a teller
/// beside it, a main camera seen from behind and above through the "Main" virtual camera, one attention camera
/// (framing body, 6 units away) made by its installer, a screen canvas on the 1080 × 1920 reference with the three
/// pop-up layers, a touch surface, a pop-ups controller holding the shipped speak bubble, and the window templates
/// of the bank's dialogs made into the container.
/// </summary>
internal sealed class BankUiScene
{
    public static readonly Color DeskColor = new(0.85f, 0.18f, 0.16f, 1f);
    public static readonly Color FloorColor = new(0.62f, 0.6f, 0.55f, 1f);
    public static readonly Color SkyColor = new(0.45f, 0.7f, 0.95f, 1f);

    public readonly SignalHub Hub = new("Scene");
    public readonly DiContainer Container = new();
    /// <summary>
    /// The fields from here on are null until Build fills them, despite their non-nullable types.
    /// </summary>
    public Transform Desk = null!;
    public Transform Teller = null!;
    public Canvas Canvas = null!;
    public ActionAttentionAnimationController Attention = null!;
    public VirtualCameraController Cameras = null!;
    public SpeakBubbleController Bubbles = null!;

    public void Build()
    {
        // Bound before anything is resolved, so that later objects can be given them. The
        // container also binds itself, for types that create objects through it.
        Container.BindInstance(Hub);
        Container.BindInstance(Container);
        Container.BindInstance(new SceneRefsRegistry());
        BuildHall();
        BuildCameras();
        BuildUi();
    }

    private void BuildHall()
    {
        var light = new GameObject("Sun").AddComponent<Light>();
        light.Color = new Color(1f, 0.97f, 0.9f, 1f);
        light.Intensity = 1f;
        light.Transform.Rotation = Quat.Euler(50f, 30f, 0f);
        Shape(PrimitiveType.Plane, "Floor", Vector3.Zero, new Vector3(3f, 1f, 3f), FloorColor);
        // The desk's root keeps scale 1 (the shots pulse it from 1); its counter carries the shape.
        Desk = new GameObject("Desk").Transform;
        Desk.Position = new Vector3(0f, 0f, 4f);
        // The position is given in world space and kept when parenting, so the counter sits at
        // local (0, 0.6, 0) under the desk. At 1.2 high and centred at 0.6, it stands on the
        // floor.
        Shape(PrimitiveType.Cube, "Counter", new Vector3(0f, 0.6f, 4f), new Vector3(2.4f, 1.2f, 1f), DeskColor).Transform.SetParent(Desk, true);
        Teller = Shape(PrimitiveType.Capsule, "Teller", new Vector3(0f, 1f, 5.2f), Vector3.One, new Color(0.2f, 0.45f, 0.9f, 1f)).Transform;
        // The visitors form a slanting queue away from the desk: the first stands at (-1.9, 1,
        // 2.8), the fourth at (-4.6, 1, -0.5).
        for (var i = 0; i < 4; i++)
            Shape(PrimitiveType.Capsule, "Visitor " + i, new Vector3(-1.9f - i * 0.9f, 1f, 2.8f - i * 1.1f), new Vector3(0.8f), new Color(0.3f, 0.75f, 0.35f, 1f));
        Shape(PrimitiveType.Cube, "Vault", new Vector3(5f, 1.5f, 7f), new Vector3(3f, 3f, 3f), new Color(0.55f, 0.58f, 0.66f, 1f));
    }

    private void BuildCameras()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = SkyColor;
        // A short linear blend, so a switch to the attention camera is over after 0.3 s.
        cameraObject.AddComponent<CameraBrain>().DefaultBlend = new CameraBlendDefinition(Engine.Tweening.Ease.Linear, 0.3f);
        Container.BindInstance(cameraObject.AddComponent<MainCameraRef>());

        // From 10 up and 8 back, a 45 degree downward pitch meets the floor at z = 2, between the
        // queue and the desk at z = 4.
        Link("Main", new Vector3(0f, 10f, -8f), new Vector3(45f, 0f, 0f));
        var attention = Link("Attention", new Vector3(0f, 4f, 0f), new Vector3(32f, 0f, 0f));
        attention.GameObject.AddComponent<FramingBody>().CameraDistance = 6f;
        Container.Bind<VirtualCameraController>().AsSingle();
        // A ready instance with no effect pools added here, which satisfies the dependency without
        // any effect content.
        Container.BindInstance(new VfxStack());
        Container.Bind<InteractorCharactersCollection>().AsSingle();
        var installer = new GameObject("Attention").AddComponent<PayAttentionAnimationInstaller>();
        // No scene asset fills this field here, so it has to be set before the installer runs.
        installer._payAttentionVirtualCameras = [attention];
        installer.InstallBindings(Container);
        // Resolved last, once both camera links and the installer's bindings are in the container.
        Cameras = Container.Resolve<VirtualCameraController>();
        Attention = Container.Resolve<ActionAttentionAnimationController>();
    }

    /// <summary>
    /// Makes a virtual camera and binds its link under an id. Each call adds another binding of the
    /// same type, so the links are told apart by id alone.
    /// </summary>
    private VirtualCamera Link(string id, Vector3 position, Vector3 euler)
    {
        var cam = new GameObject("VCam " + id).AddComponent<VirtualCamera>();
        cam.Transform.Position = position;
        cam.Transform.LocalEulerAngles = euler;
        // Equal to the main camera's field of view, so moving between shots doesn't change the
        // zoom.
        cam.FieldOfView = 55f;
        var link = cam.GameObject.AddComponent<VirtualCameraLink>();
        link._idConfig = new VirtualCameraIdDataConfig { id = id };
        Container.Bind<VirtualCameraLink>().FromInstance(link);
        return cam;
    }

    private void BuildUi()
    {
        var canvasObject = new GameObject("UI");
        Canvas = canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        // Weighs width and height equally against the reference: a 540 × 960 window is half of it
        // both ways and gives a scale of 0.5.
        scaler.MatchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();
        // The touch surface is created first and so lies behind the pop-up layers, which follow
        // from back to front.
        var catcher = Layer<EventCatcher>("EventCatcher");
        Container.BindInstance(catcher);
        Container.BindInstance(Layer<PopUpContainerUnderMenu>("UnderMenu"));
        Container.BindInstance(Layer<PopUpContainerOverMenu>("OverMenu"));
        Container.BindInstance(Layer<PopUpContainerOverWindow>("OverWindow"));
        var popUps = Container.Instantiate<PopUpsController>();
        // The list of pop-ups is filled before Construct is called by hand, and the controller is
        // bound only then, ready for the speak bubble controller that is resolved at the end.
        popUps._source = [SpeakBubbleContent.Entry()];
        popUps.Construct();
        Container.BindInstance(popUps);
        Container.Bind<SpeakBubbleController>().AsSingle();
        Bubbles = Container.Resolve<SpeakBubbleController>();
    }

    /// <summary>A bank dialog made from its shipped template, over everything, shown.</summary>
    public T Dialog<T>(GameObject template) where T : UIDialogWindow
    {
        // Parented to the canvas itself, after the layers made in Build, which is what puts it on
        // top of them.
        var dialog = (T)Container.InstantiatePrefabForComponent(typeof(T), template, Canvas.Transform);
        dialog.Show();
        return dialog;
    }

    private T Layer<T>(string name) where T : Component
    {
        var rt = new GameObject(name, Canvas.Transform).AddComponent<RectTransform>();
        // Anchors at opposite corners with a zero size delta stretch the layer over the whole
        // canvas, whatever the window size.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        return rt.GameObject.AddComponent<T>();
    }

    private static GameObject Shape(PrimitiveType type, string name, Vector3 at, Vector3 scale, Color color)
    {
        var go = Primitives.Create(type);
        go.Name = name;
        go.Transform.Position = at;
        go.Transform.LocalScale = scale;
        // A new material per shape, because colouring a shared one would recolour the other shapes
        // too.
        go.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name) { Color = color };
        return go;
    }
}
