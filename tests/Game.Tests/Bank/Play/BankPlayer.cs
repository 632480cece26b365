using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Injection;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using QueltCore.Content;
using QueltCore.Content.Bank;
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
    private readonly Action? _open;
    private readonly int _seed;
    private HeadlessHost? _host;
    private GameCoreSettings.Controls? _controlsBefore;
    private (LevelsGCSModule?, PopUpsGCSModule?, SoftCurrencyGCSModule?)? _modulesBefore;
    private bool _held;

    /// <param name="seed">The host's seed: the shared random source starts from it at each start.</param>
    /// <param name="open">Loads the first scene of a run instead of the bank scene (the App's road through the menu); the caller then waits with <see cref="AwaitBank"/>.</param>
    public BankPlayer(int seed, Action? open = null)
    {
        _seed = seed;
        _open = open;
        Start();
    }

    public int Seed => _seed;

    public HeadlessHost Host => _host!;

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
        _host?.Dispose();
        _host = null;
        if (_controlsBefore is not null) GameCoreSettings.def!.controls = _controlsBefore;
        if (_modulesBefore is var (levels, popUps, soft)) (GameCoreNewSettings.def!._levels, GameCoreNewSettings.def!._popUps, GameCoreNewSettings.def!._softCurrency) = (levels, popUps, soft);
        _data.Dispose();
    }

    /// <summary>A second run of the App: the host stops, nothing stays in memory, the scene loads from what is on disk.</summary>
    public void Restart()
    {
        Lift();
        _host?.Dispose();
        TempDataFolder.Restart();
        Start();
    }

    private void Start()
    {
        Log.Collector.Clear();
        _held = false;
        _host = new HeadlessHost(dataPath: _data.Path, seed: _seed);
        SettingsContent.Register();
        _controlsBefore ??= GameCoreSettings.def!.controls;
        GameCoreSettings.def!.controls = SettingsContent.Core().controls;
        _modulesBefore ??= (GameCoreNewSettings.def!._levels, GameCoreNewSettings.def!._popUps, GameCoreNewSettings.def!._softCurrency);
        GameCoreNewSettings.def!._levels = new LevelsGCSModule { storyLevelsCollection = LevelsContent.BuildStory() };
        GameCoreNewSettings.def!._popUps = PopUpsSettingsContent.Module();
        GameCoreNewSettings.def!._softCurrency = QueltCore.Content.Currencies.CurrencySettingsContent.Soft();
        if (_open is not null)
        {
            _open();
            return;
        }
        BankSceneBuilder.Register();
        SceneManager.LoadScene(BankSceneBuilder.Name);
        AwaitBank();
    }

    /// <summary>Steps until the bank floor is loaded and its ordered start has run.</summary>
    public void AwaitBank()
    {
        Assert.True(StepUntil(() => GameObject.FindFirstObjectByType<BankPurchasesGuide>() is { } g && g && GameObject.FindFirstObjectByType<SceneContext>()?.Container?.HasBinding(typeof(SceneRefsRegistry)) == true
            && Refs.cashierDeskUnits?.openingController is not null, 600), $"the bank scene loaded its floor: {Why}");
        Step(30);
        // The scenario's current task opens with an attention shot, and the character stands still until it ends.
        var attention = Scene.Resolve<GameCore.GameScene.Controllers.SceneContext.ActionAttentionAnimationController>();
        Assert.True(StepUntil(() => attention.shotsInProgress == 0, 600), $"the opening attention shot ended: {Why}");
    }

    private static InputDevice Device => Engine.Input.Input.Device;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _host!.Step(1, StepSeconds);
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

    /// <summary>Drags toward <paramref name="target"/> until the character stands within <paramref name="near"/> of it (ground distance), at most <paramref name="seconds"/>.</summary>
    public bool WalkTo(Vector3 target, float near = 0.35f, float seconds = 20f)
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
        if (!_held)
        {
            Device.SetMousePosition(Press);
            Device.SetMouseButton(0, true);
            Step();
            _held = true;
        }
        var stick = Main.GetComponent<GameObjectContext>()!.Container.TryResolve<QueltCore.Game.Controllers.JoystickController>();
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
