using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Input;
using Engine.Injection;
using GameCore.GameScene.Components.Units;
using QueltCore.Content.Bank;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using QueltCore.Content;
using QueltCore.Content.Levels;
using QueltCore.Content.PopUps;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Models;
using TestSupport;

namespace Game.Tests.Bank.Play;

/// <summary>
/// The bank scene played headless by a scripted player on one data folder: the scene is loaded as the App loads it
/// (directly, or through the menu with <c>open</c>), and the player moves only by dragging the floating joystick
/// toward where it wants to go. <see cref="Restart"/> disposes the host and loads again on the same folder, as a
/// second run of the App would. The shared settings the scene needs are put back as shipped while it runs.
/// </summary>
public sealed class BankPlayer : IDisposable
{
    public const float StepSeconds = 0.02f;

    /// <summary>Where the finger goes down: the middle of the lower half of the 540 × 960 screen.</summary>
    public static readonly Vector2 Press = new(270f, 300f);

    public const float DragLength = 120f;

    private readonly TempDataFolder _data = new();
    private readonly Action<BankPlayer>? _open;
    private readonly int _seed;
    private readonly bool _window;
    private Game.Tests.Scene.PlayHost? _host;
    private readonly Game.Tests.Scene.ShippedSettings _settings = new();
    private bool _held;

    /// <param name="seed">The host's seed: the shared random source starts from it at each start.</param>
    /// <param name="open">Loads the first scene of a run instead of the bank scene (the App's road through the menu); the caller then waits with <see cref="AwaitBank"/>.</param>
    /// <param name="window">Plays in a real window (the desktop host draws every frame, stepped with the same fixed deltas) instead of headless.</param>
    public BankPlayer(int seed, Action<BankPlayer>? open = null, bool window = false)
    {
        _seed = seed;
        _open = open;
        _window = window;
        Start();
    }

    /// <summary>The window host when the player plays in a real window, else none.</summary>
    public DesktopHost? Window => _host?.Window;

    public int Seed => _seed;

    public DiContainer Scene => GameObject.FindFirstObjectByType<SceneContext>()!.Container;

    public SceneRefsRegistry Refs => Scene.Resolve<SceneRefsRegistry>();

    public MainCharacterView Main => GameObject.FindFirstObjectByType<MainCharacterView>()!;

    public InteractorCharacterModel MainModel => Scene.Resolve<InteractorCharactersCollection>().mainCharacterModel!;

    public Vector3 Position => Main.Transform.Position;

    public float Played { get; private set; }

    /// <summary>The player's soft-currency balance.</summary>
    public int Balance => (int)Scene.Resolve<QueltCore.Game.Models.GameCurrencies.PlayerSoftCurrencyCollectModel>().total;

    public static string[] Errors() => Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();

    public string Why => $"{string.Join("; ", Errors())} [seed {_seed}]";

    public void Dispose()
    {
        StopHost();
        _settings.Restore();
        // The road through the menu registers the level's screens.
        Game.Tests.Scene.ShippedSettings.UnregisterLevelScreens();
        _data.Dispose();
    }

    /// <summary>A second run of the App: the host stops, nothing stays in memory, the scene loads from what is on disk.</summary>
    public void Restart()
    {
        Lift();
        StopHost();
        TempDataFolder.Restart();
        Start();
    }

    private void StopHost()
    {
        _host?.Dispose();
        _host = null;
    }

    private void Start()
    {
        Log.Collector.Clear();
        _held = false;
        _host = new Game.Tests.Scene.PlayHost(_window, "bank play", _data.Path, _seed);
        _settings.Apply();
        if (_open is not null)
        {
            _open(this);
            return;
        }
        BankSceneBuilder.Register();
        SceneManager.LoadScene(BankSceneBuilder.Name);
        AwaitBank();
    }

    /// <summary>
    /// The App's road into the bank, by clicks only: the first scene goes on to the menu, the carousel's right arrow
    /// is clicked until the bank shows, then play; it returns once the bank floor has started and the loading screen
    /// is gone.
    /// </summary>
    public static void ThroughTheMenu(BankPlayer p)
    {
        Game.Tests.Menu.MenuWorld.RegisterRoad();
        BankSceneBuilder.Register();
        SceneManager.LoadScene(QueltCore.Content.Bootstrap.BootstrapSceneBuilder.Name);
        GameCore.Menu.MenuWindowUIMain? main = null;
        Assert.True(p.StepUntil(() => (main = GameObject.FindFirstObjectByType<GameCore.Menu.MenuWindowUIMain>()) is { initialized: true }, 600), $"the menu came up: {p.Why}");
        var carousel = GameObject.FindFirstObjectByType<GameCore.Menu.PlanetsView>()!;
        var bank = carousel._floorIds.IndexOf(QueltCore.Content.GameScene.GameSceneContent.BankFloorId);
        for (var i = 0; i < 10 && carousel.curPlanet != bank; i++)
        {
            p.Click(carousel._btnRight);
            p.Step(25);
        }
        Assert.True(carousel.curPlanet == bank && !carousel._locked.ActiveSelf, $"the carousel shows the bank, open: {p.Why}");
        Assert.True(p.StepUntil(() => main!._playBtn.Interactable, 100), $"play is on for the bank: {p.Why}");
        p.Click(main!._playBtn);
        p.AwaitBank();
        Assert.True(p.StepUntil(() => SceneManager.GetSceneByName(QueltCore.Content.LoadScene.LoadSceneBuilder.Name) is null, 600), $"the loading screen went: {p.Why}");
        Assert.Equal(BankSceneBuilder.Name, SceneManager.ActiveScene.Name);
    }

    /// <summary>A click on a screen element where it is drawn.</summary>
    public void Click(Component element)
    {
        var rect = element.GameObject.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect();
        Device.SetMousePosition(new Vector2(rect.Center.X, rect.Center.Y));
        Device.SetMouseButton(0, true);
        Step();
        Device.SetMouseButton(0, false);
        Step(2);
    }

    /// <summary>Steps until the bank floor is loaded and its ordered start has run.</summary>
    /// <summary>Called once a load has settled, before the wait for the opening shot (in which hired cashiers go on earning).</summary>
    public Action? OnLoaded { get; set; }

    public void AwaitBank()
    {
        Assert.True(StepUntil(() => GameObject.FindFirstObjectByType<BankPurchasesGuide>() is { } g && g && GameObject.FindFirstObjectByType<SceneContext>()?.Container?.HasBinding(typeof(SceneRefsRegistry)) == true
            && Refs.cashierDeskUnits?.openingController is not null, 600), $"the bank scene loaded its floor: {Why}");
        Step(30);
        // Effects another fixture took out of the resources would play as nothing, silently.
        var effects = Scene.Resolve<QueltCore.Game.Controllers.VfxStack>();
        var missing = QueltCore.Content.BankEffects.BankEffectsContent.All.Where(e => effects.GetPool(e.id) is null).Select(e => e.id).ToArray();
        Assert.True(missing.Length == 0, $"the bank has a pool for each of its effects; missing: {string.Join(", ", missing)}");
        OnLoaded?.Invoke();
        // The scenario's current task opens with an attention shot, and the character stands still until it ends.
        var attention = Scene.Resolve<GameCore.GameScene.Controllers.SceneContext.ActionAttentionAnimationController>();
        Assert.True(StepUntil(() => attention.shotsInProgress == 0, 600), $"the opening attention shot ended: {Why}");
    }

    private static InputDevice Device => Engine.Input.Input.Device;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _host!.Step(StepSeconds);
            Played += StepSeconds * Time.TimeScale;
        }
    }

    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>The east corridor past the end of the desk row, the cross way north of the hall lines and the lane south of the desks' sections.</summary>
    public const float CorridorX = 13f;
    public const float CrossZ = 13.7f;
    public const float LaneZ = -2.6f;

    /// <summary>
    /// Walks to <paramref name="target"/> as a player finds the way: the players' side and the visitors' side of the
    /// desks are joined by the east corridor (reached along the lane south of the desks and the cross way north of
    /// the lines); on the players' side a way through the row of desks goes round by the lane; elsewhere straight.
    /// </summary>
    public bool WalkTo(Vector3 target, float near = 0.35f, float seconds = 20f)
    {
        var here = Position;
        var fromNorth = IsNorth(here);
        var toNorth = IsNorth(target);
        if (fromNorth != toNorth)
        {
            if (fromNorth)
            {
                Straight(new Vector3(here.X, 0f, CrossZ), 0.6f, seconds);
                Straight(new Vector3(CorridorX, 0f, CrossZ), 0.6f, seconds);
                Straight(new Vector3(CorridorX, 0f, LaneZ), 0.6f, seconds);
                if (ThroughDesks(new Vector3(CorridorX, 0f, LaneZ), target)) Straight(new Vector3(target.X, 0f, LaneZ), 0.6f, seconds);
            }
            else
            {
                if (ThroughDesks(here, new Vector3(CorridorX, 0f, LaneZ))) Straight(new Vector3(here.X, 0f, LaneZ), 0.6f, seconds);
                Straight(new Vector3(CorridorX, 0f, LaneZ), 0.6f, seconds);
                Straight(new Vector3(CorridorX, 0f, CrossZ), 0.6f, seconds);
                Straight(new Vector3(target.X, 0f, CrossZ), 0.6f, seconds);
            }
        }
        else if (fromNorth && MathF.Abs(here.X - target.X) > 2f)
        {
            Straight(new Vector3(here.X, 0f, CrossZ), 0.6f, seconds);
            Straight(new Vector3(target.X, 0f, CrossZ), 0.6f, seconds);
        }
        else if (!fromNorth && ThroughDesks(here, target))
        {
            Straight(new Vector3(here.X, 0f, LaneZ), 0.6f, seconds);
            Straight(new Vector3(target.X, 0f, LaneZ), 0.6f, seconds);
        }
        return Straight(target, near, seconds);
    }

    private static bool IsNorth(Vector3 p) => p.Z > BankLayout.DeskRowZ + 1.3f;

    /// <summary>Whether the straight way from <paramref name="a"/> to <paramref name="b"/> runs into a desk of the row.</summary>
    private static bool ThroughDesks(Vector3 a, Vector3 b)
    {
        var steps = (int)(Vector3.Distance(a, b) / 0.25f) + 1;
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector3.Lerp(a, b, i / (float)steps);
            if (MathF.Abs(p.Z - BankLayout.DeskRowZ) > 1.1f) continue;
            foreach (var x in BankLayout.DeskX)
                if (MathF.Abs(p.X - x) < 1.8f) return true;
        }
        return false;
    }

    private bool Straight(Vector3 target, float near, float seconds)
    {
        var frames = (int)(seconds / StepSeconds);
        for (var i = 0; i < frames; i++)
        {
            var d = target - Position;
            d.Y = 0f;
            if (d.Length() < near)
            {
                Lift();
                return true;
            }
            Drag(d);
            Step();
        }
        Lift();
        return false;
    }

    /// <summary>Stands still (finger lifted) until <paramref name="done"/> holds, at most <paramref name="seconds"/>.</summary>
    public bool StandUntil(Func<bool> done, float seconds)
    {
        Lift();
        return StepUntil(done, (int)(seconds / StepSeconds));
    }

    private void Drag(Vector3 worldDirection)
    {
        var camera = GameObject.Find("Main Camera")!.Transform;
        var right = Flat(camera.Right);
        var forward = Flat(camera.Forward);
        var onScreen = new Vector2(Vector3.Dot(worldDirection, right), Vector3.Dot(worldDirection, forward));
        if (onScreen.LengthSquared() < 1e-8f) return;
        var stick = Main.GetComponent<GameObjectContext>()!.Container.TryResolve<QueltCore.Game.Controllers.JoystickController>();
        // The game took the stick from under the finger (a camera shot, an upgrade): once it gives it back, lift and press again.
        if (_held && stick is { down: false, enabled: true })
        {
            Lift();
            Step();
        }
        if (!_held)
        {
            Device.SetMousePosition(Press);
            Device.SetMouseButton(0, true);
            Step();
            _held = true;
        }
        var from = stick is { down: true } ? stick.downPosition : Press;
        Device.SetMousePosition(from + Vector2.Normalize(onScreen) * DragLength);
    }

    public void Lift()
    {
        if (!_held) return;
        Device.SetMouseButton(0, false);
        _held = false;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(v);
    }
}
