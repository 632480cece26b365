/*
 * Assembles a level HUD in code, together with the services its views need and a small lit 3D
 * backdrop, so that a test can render and inspect it. The constructor swaps a two-booster module
 * into the global settings and keeps the previous one, which Dispose puts back. Build then creates
 * the world, the container bindings and the HUD, and Play pushes display values into the finished
 * views, so Play must follow Build. Module links the stages: the constructor fills its configs,
 * and the booster buttons look theirs up by id.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Boosters;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Factories;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Models;
using QueltCore.Game.SaveProperties.SaveData;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI;
using QueltCore.Game.Views.UI.Blockers;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Controls.StepProgress;
using QueltCore.Game.Views.UI.Controls.StepProgress.StepViews;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Game.Views.UI.Windows.OverlayScreens;
using QueltSignals;
using Quat = Engine.Mathematics.Quat;

namespace Game.Tests.Desktop;

/// <summary>
/// A level scene's HUD over a small 3D dig site: the level text, its stage steps (2 of 5 passed), the level timer,
/// the progress bar, the fever meter and two booster run buttons, wired to a real boosters controller. The lower
/// left holds the floating joystick, drawn mid-drag. UI sizes are in the 1080 × 1920 reference resolution.
/// </summary>
internal sealed class LevelHudScene : IDisposable
{
    /// <summary>
    /// The screenshot test matches captured pixels against these colours, so a change here shifts
    /// what it looks for. This one is translucent: the drawn pixel is a blend with the scene behind
    /// it, and the test allows it a tolerance of 50.
    /// </summary>
    public static readonly Color TopBarColor = new(0.08f, 0.1f, 0.16f, 0.85f);
    public static readonly Color PassedColor = new(0.25f, 0.85f, 0.35f, 1f);
    public static readonly Color SelectedColor = new(1f, 0.82f, 0.15f, 1f);
    public static readonly Color BoosterColor = new(0.2f, 0.45f, 0.95f, 1f);
    public static readonly Color FloorColor = new(0.55f, 0.4f, 0.28f, 1f);

    public readonly SignalHub Hub = new("Scene");
    public readonly DiContainer Container = new();
    public readonly BoostersGCSModule Module = new();
    /// <summary>
    /// The names of both runners match the config ids added in the constructor and the ids passed
    /// to Booster; keep the three in step.
    /// </summary>
    public readonly TestBoosterRunner Magnet = new("Magnet");
    public readonly TestBoosterRunner Drill = new("Drill");
    /// <summary>
    /// The view fields from here on stay null until BuildHud assigns them, so read them after
    /// Build.
    /// </summary>
    public Canvas Canvas = null!;
    public LevelDisplay LevelText = null!;
    public LevelStepDisplay Steps = null!;
    public LevelTimer Timer = null!;
    public LevelProgressDisplay Progress = null!;
    public FeverView Fever = null!;
    public readonly List<BoosterRunButton> Boosters = new();
    public RectTransform JoystickSlot = null!;
    public JoystickView Joystick = null!;
    public static readonly Color RingColor = new(1f, 1f, 1f, 0.3f);
    /// <summary>
    /// The knob is checked against fixed limits (red and green above 225, blue above 230) rather
    /// than this field. 0.95 gives about 242, so a darker knob needs new limits in the test.
    /// </summary>
    public static readonly Color KnobColor = new(0.95f, 0.95f, 1f, 1f);

    private readonly BoostersGCSModule? _shippedBoosters;

    public LevelHudScene()
    {
        // Registers default settings when nothing holds the path yet, so an already registered
        // resource is kept and def below has something to load.
        if (!Resources.Exists(Settings<GameCoreNewSettings>.resourcePath))
            Resources.Register(Settings<GameCoreNewSettings>.resourcePath, () => new GameCoreNewSettings());
        // Must be read before the assignment at the end of the constructor, or Dispose would put
        // the test module back instead of the earlier one.
        _shippedBoosters = GameCoreNewSettings.def!._boosters;
        Module.enable.SetRuntimeValue(true);
        // The start amounts end up on the buttons: the test expects "x3" for Magnet and "x1" for
        // Drill.
        Module.dataConfigs.Add(new BoosterDataConfig { id = "Magnet", label = "Magnet", startAmount = 3, earnAmount = 1 });
        Module.dataConfigs.Add(new BoosterDataConfig { id = "Drill", label = "Drill", startAmount = 1, earnAmount = 1 });
        GameCoreNewSettings.def._boosters = Module;
    }

    /// <summary>
    /// Bindings come before the HUD because BuildHud injects its views from Container. Call it once
    /// per scene: a second call would add further buttons to Boosters and bind the services again.
    /// </summary>
    public void Build()
    {
        BuildWorld();
        BindServices();
        BuildHud();
    }

    private static void BuildWorld()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.45f, 0.7f, 0.95f, 1f);
        cameraObject.Transform.Position = new Vector3(0f, 9f, -7f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 2f));
        var light = new GameObject("Sun").AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f, 1f);
        light.Intensity = 1f;
        light.Transform.Rotation = Quat.Euler(55f, 25f, 0f);

        Shape(PrimitiveType.Plane, "Ground", Vector3.Zero, new Vector3(3f, 1f, 3f), FloorColor);
        var stone = new Color(0.5f, 0.52f, 0.56f, 1f);
        // Seven stones run from x = -4.5 to 4.5 in steps of 1.5, alternating between z = 5 and z =
        // 6.2. Stones 0, 3 and 6 take the darker grey, and each is turned 17 degrees further than
        // the last.
        for (var i = 0; i < 7; i++)
        {
            var at = new Vector3(-4.5f + i * 1.5f, 0.5f, 5f + (i % 2) * 1.2f);
            Shape(PrimitiveType.Cube, "Stone " + i, at, new Vector3(1.3f), i % 3 == 0 ? new Color(0.42f, 0.44f, 0.5f, 1f) : stone)
                .Transform.Rotation = Quat.Euler(0f, i * 17f, 0f);
        }
        Shape(PrimitiveType.Capsule, "Digger", new Vector3(0f, 1f, 0.5f), Vector3.One, new Color(1f, 0.55f, 0.15f, 1f));
        for (var i = 0; i < 5; i++)
            Shape(PrimitiveType.Cylinder, "Coin " + i, new Vector3(-2f + i, 0.1f, 2.5f), new Vector3(0.5f, 0.05f, 0.5f), new Color(1f, 0.85f, 0.2f, 1f));
    }

    private static GameObject Shape(PrimitiveType type, string name, Vector3 at, Vector3 scale, Color color)
    {
        var go = Primitives.Create(type);
        go.Name = name;
        go.Transform.Position = at;
        go.Transform.LocalScale = scale;
        // Each shape gets a material of its own, so colouring one leaves the others alone.
        go.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name) { Color = color };
        return go;
    }

    private void BindServices()
    {
        var c = Container;
        c.BindInstance(Hub);
        c.Bind<WindowContainer>().FromInstance(new GameObject("Windows").AddComponent<WindowContainer>());
        c.Bind<WindowBlockOverlay>().FromInstance(new GameObject("WindowBlocker").AddComponent<WindowBlockOverlay>());
        c.Bind<PauseController>().FromInstance(new PauseController());
        c.Bind<EngineEventProvider>().FromInstance(new GameObject("Routines").AddComponent<EngineEventProvider>());
        c.BindFactory<EngineObject?, Transform?, UIWindow, UIWindowFactory>().FromFactory<PrefabFactoryEx<UIWindow>>();
        c.Bind<OverlayScreenController>().AsSingle();
        c.Bind<IBoosterRunner>().FromInstance(Magnet);
        c.Bind<IBoosterRunner>().FromInstance(Drill);
        c.Bind<BoostersSaveData>().AsSingle();
        c.Bind<BoostersController>().AsSingle();
        // Binds the static instance rather than a fresh one, so the level number can depend on
        // state outside this scene; the test checks just the "Level " prefix.
        c.BindInstance(LevelManager.instance);
        // The result is dropped on purpose: resolving makes the controller exist before BuildHud
        // injects the booster buttons.
        c.Resolve<BoostersController>();
    }

    private void BuildHud()
    {
        var canvasObject = new GameObject("HUD");
        Canvas = canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        // In the test's 540 × 960 window, width and height both give a scale of 0.5, so the match
        // value does not alter the result there and one window pixel is two UI units.
        scaler.MatchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();
        // The views below receive their fields and services while the canvas is inactive.
        // Activation is the last step, so work that waits for it finds them complete.
        canvasObject.SetActive(false);

        var top = Element(Canvas, "TopBar", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1080f, 300f));
        top.GameObject.AddComponent<Image>().Color = TopBarColor;

        var levelText = Element(top, "Level", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(600f, 100f));
        LevelText = levelText.GameObject.AddComponent<LevelDisplay>();
        LevelText._txtLevel = Label(levelText, 64f, TextAnchor.MiddleCenter);

        var timer = Element(top, "Timer", new Vector2(1f, 1f), new Vector2(-130f, -70f), new Vector2(220f, 100f));
        Timer = timer.GameObject.AddComponent<LevelTimer>();
        Timer._txtTimer = Label(timer, 56f, TextAnchor.MiddleCenter);

        var steps = Element(top, "Stages", new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(600f, 80f));
        Steps = steps.GameObject.AddComponent<LevelStepDisplay>();
        var layout = steps.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Leaves each step at its own 72 × 72 size. Five steps and four gaps of 40 take 520 units,
        // which fits the 600-unit row.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        var sample = Element(steps, "Step", new Vector2(0.5f), Vector2.Zero, new Vector2(72f, 72f));
        sample.GameObject.AddComponent<Image>().Color = new Color(0.3f, 0.32f, 0.4f, 1f);
        var step = sample.GameObject.AddComponent<SimpleStepView>();
        step._imgSelected = Fill(sample, "Selected", SelectedColor);
        step._imgPassed = Fill(sample, "Passed", PassedColor);
        Steps._stepViewSample = step;

        // The centre lies 345 units below the top and the bar is 36 high, so it covers about y =
        // 778 to 797 in window pixels. The test samples that band, so move both together.
        var bar = Element(Canvas, "Progress", new Vector2(0.5f, 1f), new Vector2(0f, -345f), new Vector2(760f, 36f));
        bar.GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.14f, 0.9f);
        var barFill = Element(bar, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        barFill.AnchorMax = Vector2.One;
        barFill.Pivot = Vector2.Zero;
        barFill.GameObject.AddComponent<Image>().Color = PassedColor;
        var slider = bar.GameObject.AddComponent<Slider>();
        // The slider sizes this rect from its value: at 0.4 the fill takes 304 of the bar's 760
        // units.
        slider.FillRect = barFill;
        Progress = bar.GameObject.AddComponent<LevelProgressDisplay>();
        Progress._slider = slider;

        var fever = Element(Canvas, "Fever", new Vector2(0f, 1f), new Vector2(110f, -440f), new Vector2(150f, 150f));
        fever.GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.14f, 0.8f);
        Fever = fever.GameObject.AddComponent<FeverView>();
        Fever._circle = fever.Transform;
        Fever._progress = Fill(fever, "Meter", new Color(1f, 0.45f, 0.1f, 1f));
        // The fill method below has an effect just for the Filled type; 60 % then shows as a 216
        // degree sweep.
        Fever._progress.Type = ImageType.Filled;
        Fever._progress.FillMethod = FillMethod.Radial360;
        var feverText = Element(fever, "FeverText", new Vector2(0.5f), new Vector2(0f, -110f), new Vector2(240f, 60f));
        Fever._txtFever = Label(feverText, 40f, TextAnchor.MiddleCenter);
        Fever._txtFever.Value = "FEVER";
        Fever._gainColor = new Color(1f, 0.45f, 0.1f, 1f);

        JoystickSlot = Element(Canvas, "JoystickSlot", new Vector2(0f, 0f), new Vector2(300f, 340f), new Vector2(420f, 420f));
        // The floating joystick as it shows mid-drag: its ring where the finger went down, the knob pushed up-right.
        var ring = JoystickSlot.GameObject.AddComponent<Image>();
        ring.Sprite = Disc();
        ring.Color = RingColor;
        ring.RaycastTarget = false;
        Joystick = JoystickSlot.GameObject.AddComponent<JoystickView>();
        // The knob's centre lands at (390, 410) UI units, or (195, 205) in window pixels, the
        // middle of the box where the test counts knob pixels.
        var knob = Element(JoystickSlot, "Knob", new Vector2(0.5f), new Vector2(90f, 70f), new Vector2(180f, 180f));
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.Sprite = Disc();
        knobImage.Color = KnobColor;
        knobImage.RaycastTarget = false;
        Joystick._pointer = knob;

        // The order matters: the test reads the amounts by position, Magnet first.
        Boosters.Add(Booster("Magnet", new Vector2(-140f, 520f)));
        Boosters.Add(Booster("Drill", new Vector2(-140f, 260f)));

        // Runs after the whole hierarchy is built, because objects added later would miss
        // injection.
        Container.InjectGameObject(canvasObject);
        canvasObject.SetActive(true);
    }

    private BoosterRunButton Booster(string id, Vector2 at)
    {
        var rt = Element(Canvas, "Booster " + id, new Vector2(1f, 0f), at, new Vector2(200f, 200f));
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = BoosterColor;
        var button = rt.GameObject.AddComponent<BoosterRunButton>();
        button.btn.TargetGraphic = image;
        var icon = Fill(rt, "Icon", new Color(0.85f, 0.92f, 1f, 1f)).RectTransform;
        // The icon stretches with its parent, so a negative delta insets it: 200 - 90 leaves 110
        // units. Raised by 20, it spans 65 to 175 and clears the amount label, which takes 0 to
        // 60.
        icon.SizeDelta = new Vector2(-90f, -90f);
        icon.AnchoredPosition = new Vector2(0f, 20f);
        var amount = Element(rt, "Amount", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(200f, 60f));
        button._txtAmount = Label(amount, 44f, TextAnchor.MiddleCenter);
        // The id must be present in Module.dataConfigs; Find returns null without a match, and the
        // ! merely quiets the compiler.
        button._dataConfig = Module.dataConfigs.Find(c => c.id == id)!;
        return button;
    }

    /// <summary>The model the level flow feeds: stage 3 of 5, 65 seconds left, 40 % through, the meter 60 % full.</summary>
    public void Play()
    {
        var model = new StepModel();
        model.total.Value = 5;
        model.step.Value = 2;
        // BindServices registers no StepModel, so the model is handed over directly, before the
        // builder makes the five step views.
        Steps.Construct(model);
        new QueltCore.Game.Controllers.StepProgressDisplayBuilder<LevelStepDisplay>().Build(Steps);
        // Set before Run so that the countdown starts from 65, shown as "01:05".
        Timer.sec = 65;
        Timer.Run();
        Progress.SetProgress(0.4f);
        Fever.SetState(FeverState.Gain);
        Fever.SetAmount(0.6f, 0f, 1f);
    }

    /// <summary>A white disc on a clear ground, for round UI pieces.</summary>
    private static Sprite Disc()
    {
        const int size = 64;
        var texture = new Texture2D(size, size) { Name = "Disc" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Measures from pixel centres, so the disc is symmetric: x = 0 gives -31.5 and x =
                // 63 gives 31.5.
                float dx = x + 0.5f - size / 2f, dy = y + 0.5f - size / 2f;
                // Distance inward from the rim, clamped below into alpha. The middle is opaque,
                // the corners (about -12.5) are clear, and a rim pixel at (31.5, 0.5) gets about
                // 0.5, which smooths the edge.
                float edge = size / 2f - MathF.Sqrt(dx * dx + dy * dy);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(edge, 0f, 1f)));
            }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f), size);
    }

    private static RectTransform Element(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        // With both anchors on one point, the size is absolute and the position is an offset from
        // that point. Callers wanting a stretched rect pass zeros and then move AnchorMax.
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    private static Image Fill(Component parent, string name, Color color)
    {
        var rt = Element(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Anchors from corner to corner with a zero size delta make the image cover its parent. It
        // takes no raycasts, so presses reach what lies beneath.
        rt.AnchorMax = Vector2.One;
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(Component parent, float size, TextAnchor alignment)
    {
        var rt = Element(parent, "Text", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Stretches the text over its parent in the same way, so the alignment works within the
        // parent's box.
        rt.AnchorMax = Vector2.One;
        var text = rt.GameObject.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = Color.White;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// The settings object is global, so without this later tests would see the two test boosters.
    /// </summary>
    public void Dispose() => GameCoreNewSettings.def!._boosters = _shippedBoosters;
}
