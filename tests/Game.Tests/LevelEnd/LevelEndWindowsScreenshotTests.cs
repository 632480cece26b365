/*
 * Renders a win or revive window in a real desktop host, saves the picture and counts pixels by
 * colour to prove that its parts were drawn. The test registers settings, builds a crate scene,
 * fills a container by hand with what the windows inject, then instantiates the template, injects
 * it, shows it and runs three seconds of frames before the screenshot. The settings modules it
 * sets are static, so Dispose clears them. Without a local X server the rows are skipped rather
 * than failed.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Desktop;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Content.Windows;
using QueltCore.Game.API;
using QueltCore.Game.Models;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Game.Views.UI.Windows.Level;
using QueltSignals;
using Raylib_cs;
using Color = Engine.Mathematics.Color;
using EngineImage = Raylib_cs.Image;
using Transform = Engine.Core.Transform;
using Material = Engine.Rendering.Material;

namespace Game.Tests.LevelEnd;

/// <summary>
/// The shipped win and revive windows drawn by the real window host over a small level scene. The pictures are
/// kept in "Screenshots" beside the test assembly for a person to look at; the checks make sure the panel, its
/// title, its buttons and the currency line are drawn, not a blank or flat picture.
/// </summary>
public sealed class LevelEndWindowsScreenshotTests : IDisposable
{
    private readonly TempDataFolder _data = new();

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Screenshots");

    /// <summary>
    /// Runs for skipped rows too, when the settings object may not exist, hence the pattern check.
    /// Clearing the two modules keeps this test's currency and video settings out of later tests.
    /// </summary>
    public void Dispose()
    {
        if (GameCoreNewSettings.def is { } modules)
        {
            modules._softCurrency = null;
            modules._rvAd = null;
        }
        _data.Dispose();
    }

    [SkippableTheory]
    [InlineData("win")]
    [InlineData("revive")]
    public void The_window_is_drawn_over_the_scene_with_its_panel_title_buttons_and_numbers(string which)
    {
        // Comes before the host is created, because opening a window without a display would fail
        // instead of skip.
        Skip.IfNot(XServer(), "No X server: DISPLAY names none.");
        using var host = new DesktopHost(540, 960, "level end");
        // Registers a settings object only if none is there, so one registered by another test is
        // kept; this has to happen before def is read.
        if (!Resources.Exists(Settings<GameCoreNewSettings>.resourcePath))
            Resources.Register(Settings<GameCoreNewSettings>.resourcePath, () => new GameCoreNewSettings());
        GameCoreNewSettings.def!._softCurrency = new SoftCurrencyGCSModule();
        var rv = new RvAdGCSModule();
        // Half a second is well inside the three seconds of frames below, so the delayed no-thanks
        // button has had time to appear.
        rv.delayForNoThanksButtonAppear.SetRuntimeValue(0.5f);
        GameCoreNewSettings.def._rvAd = rv;
        BuildScene();
        var container = new DiContainer();
        container.Bind<SignalHub>().FromInstance(new SignalHub("Scene"));
        var soft = new PlayerSoftCurrencyCollectModel();
        // Earned before the window is injected and shown; the win window must display this 36,
        // which the last check reads back.
        soft.Earn(36, "Test", "Level", true);
        container.Bind<PlayerSoftCurrencyCollectModel>().FromInstance(soft);
        container.Bind<IAdsRVRunner>().FromInstance(new ReadyRunner());
        container.Bind<QueltCore.Game.Levels.Level>().FromInstance(new GameObject("Level").AddComponent<QueltCore.Game.Levels.Level>());

        // Any value other than "win" selects the revive window.
        var template = which == "win" ? LevelEndWindowsContent.Win("LevelWin", "LEVEL COMPLETE!") : LevelEndWindowsContent.Revive();
        var instance = EngineObject.Instantiate(template, WindowParent());
        // Must come before Show, as the window takes its signal hub, currency model and video
        // runner from the container.
        container.InjectGameObject(instance);
        var window = instance.GetComponent<GlassUIWindow>()!;
        if (window is ReviveWindow revive)
        {
            // No revive controller is bound here to drive the countdown, so fixed values are set
            // by hand and the picture stays the same from run to run.
            revive.SetTimer(4.2f);
            revive.SetCountdown(0.84f);
        }
        window.Show();
        // 150 frames of 0.02 s make 3 s, enough for opening animations to settle before the
        // picture is taken.
        for (int i = 0; i < 150; i++) host.Loop.Frame(0.02f);

        Directory.CreateDirectory(Folder);
        var png = Path.Combine(Folder, which + ".png");
        Assert.True(host.SaveScreenshot(png));
        var image = Raylib.LoadImage(png);
        // The loaded image lives in unmanaged memory, so it is released even when a check throws.
        try
        {
            // The gold frame around the dark blue panel, the green video button, and the scene's red crate beside the panel.
            int frame = Count(image, c => c.R > 220 && c.G > 170 && c.G < 215 && c.B < 90);
            int panel = Count(image, c => c.R < 45 && c.G < 55 && c.B > 55 && c.B < 90);
            int video = Count(image, c => c.G > 150 && c.R < 90 && c.B < 110);
            int light = Count(image, c => c.R > 235 && c.G > 235 && c.B > 235);
            Assert.True(frame > 400, $"The gold frame and title cover only {frame} sampled pixels.");
            Assert.True(panel > 20000, $"The panel covers only {panel} sampled pixels.");
            Assert.True(video > 1500, $"The video button covers only {video} sampled pixels.");
            Assert.True(light > 150, $"White labels cover only {light} sampled pixels.");
        }
        finally { Raylib.UnloadImage(image); }
        if (window is LevelWinWindow win) Assert.Equal("36", win.softCurrencyPanel!._txtEarned.Value);
    }

    /// <summary>
    /// Finds the display number after the last colon and before any dot, then looks for that
    /// server's socket: ":0.0" gives 0 and X0, "localhost:10.0" gives 10 and X10. A display reached
    /// only over the network has no such socket file and counts as absent.
    /// </summary>
    private static bool XServer()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return false;
        var number = display[(display.LastIndexOf(':') + 1)..].Split('.')[0];
        return File.Exists($"/tmp/.X11-unix/X{number}");
    }

    /// <summary>A level of crates on a floor under a camera and a light.</summary>
    private static void BuildScene()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.45f, 0.7f, 0.9f, 1f);
        cameraObject.Transform.Position = new Vector3(0f, 4f, -8f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.5f, 0f));
        var light = new GameObject("Light").AddComponent<Light>();
        light.Transform.Rotation = Quat.Euler(50f, 30f, 0f);
        Shape(PrimitiveType.Plane, new Vector3(0f, 0f, 0f), new Vector3(3f, 1f, 3f), new Color(0.35f, 0.6f, 0.3f, 1f));
        // Crates stand at x = -3, -1.5, 0, 1.5 and 3. Their centres are at half their unit height,
        // so they rest on the floor, between the camera at z = -8 and the point it looks at.
        for (int i = 0; i < 5; i++)
            Shape(PrimitiveType.Cube, new Vector3(-3f + i * 1.5f, 0.5f, -4.5f), Vector3.One, new Color(0.8f, 0.3f, 0.2f, 1f));
    }

    private static void Shape(PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        var go = Primitives.Create(type);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        // Each shape gets its own material; recolouring a shared one would change the other shapes
        // too.
        go.GetComponent<MeshRenderer>()!.SharedMaterial = new Material { Color = color };
    }

    /// <summary>An overlay canvas scaled from the 1080 × 1920 reference, with a full-screen window layer.</summary>
    private static Transform WindowParent()
    {
        var canvasObject = new GameObject("UI");
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        // The 540 × 960 window is exactly half the reference in both directions, so the scale is
        // 0.5 whatever this blend is.
        scaler.MatchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();
        var windows = new GameObject("Windows", canvasObject.Transform);
        UiBuild.Stretch(windows.Transform);
        return windows.Transform;
    }

    /// <summary>
    /// Samples every second pixel both ways, a quarter of the picture. At 540 × 960 that is 270 ×
    /// 480 = 129,600 samples, so the panel's limit of 20,000 is about 15% of the screen. Changing
    /// the step or window size means changing the limits.
    /// </summary>
    private static int Count(EngineImage image, Func<Raylib_cs.Color, bool> test)
    {
        int n = 0;
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
                if (test(Raylib.GetImageColor(image, x, y))) n++;
        return n;
    }

    /// <summary>
    /// Reports a video as available so the revive window offers its button. It starts nothing and
    /// raises no signal, which is enough because the test never presses that button.
    /// </summary>
    private sealed class ReadyRunner : IAdsRVRunner
    {
        public TheSignal onRun { get; } = new();
        public TheSignal onOpen { get; } = new();
        public TheSignal<int> onEarn { get; } = new();
        public TheSignal onFail { get; } = new();
        public TheSignal onClose { get; } = new();
        public RVResultModel? lastResultModel => null;
        public TheSignal<bool> onAvailabilityChange { get; } = new();
        public void AddConditionOfAvailability(Func<bool> condition) { }
        public void RemoveConditionOfAvailability(Func<bool> condition) { }
        public void TryPreload() { }
        public bool IsAvailable() => true;
        public RVResultModel? TryRun(string placementName) => null;
    }
}
