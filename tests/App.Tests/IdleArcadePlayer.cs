using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Content;
using QueltCore.Content.IdleArcade;
using QueltCore.Game.Contexts;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Settings;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;

namespace App.Tests;

/// <summary>
/// A player of the idle-arcade test scene in a headless host on a given data folder. It steers only as a person
/// does: a finger pressed low on the screen and dragged towards where the character should go, released on arrival
/// (the scene's joystick turns that into walking). What it reads back (positions, stocks, money) is for the checks.
/// Every pointer event is also written to <see cref="Script"/> by frame, so an App process can replay the same moves.
/// </summary>
internal sealed class IdleArcadePlayer : IDisposable
{
    public const float Step = HeadlessHost.DefaultDelta;
    public static readonly Vector2 Press = new(270f, 300f);

    private readonly HeadlessHost _host;
    private readonly GameCoreSettings.Controls _controlsBefore;
    private readonly List<string> _script = [];
    private int _frame;

    public IdleArcadePlayer(string dataFolder)
    {
        Log.Collector.Clear();
        TempDataFolder.Restart();
        _host = new HeadlessHost(dataPath: dataFolder);
        SettingsContent.Register();
        // The settings assets live for the whole process and other tests change them: what the scene needs is put
        // back as shipped for this player, and what was there before is restored when it is disposed.
        _controlsBefore = GameCoreSettings.def!.controls;
        GameCoreSettings.def!.controls = SettingsContent.Core().controls;
        IdleArcadeTestScene.Register();
        PreProjectContext.InitializeOnLoad();
        SceneManager.LoadScene(IdleArcadeTestScene.Name);
        // The scene's ordered start runs a tenth of a second after the load; the spawner fills the shelf then.
        if (!_host.StepUntil(() => Shelf.count == IdleArcadeTestTuning.ShelfMax, 600, Step))
            throw new InvalidOperationException($"The shelf never filled: {string.Join("; ", Errors())} [seed {_host.Seed}]");
    }

    public HeadlessHost Host => _host;

    /// <summary>The pointer moves made so far, one per line: "frame down|move x y" or "frame up".</summary>
    public IReadOnlyList<string> Script => _script;

    public int Frame => _frame;

    public static LimitedProductStorage Shelf => GameObject.Find("Crate Shelf")!.GetComponent<LimitedProductStorage>()!;

    public static Vector3 Position => GameObject.Find("Main Character")!.Transform.Position;

    public static InteractorCharacterProductsCarrier CarryStack =>
        GameObject.Find("Main Character")!.GetComponentInChildren<InteractorCharacterProductsCarrier>()!;

    public static SceneContext Scene => GameObject.FindFirstObjectByType<SceneContext>()!;

    public static DiContainer UnitContext(string name) => GameObject.Find(name)!.GetComponent<GameObjectContext>()!.Container;

    public static ServingUnitController Counter(string name) => UnitContext(name).Resolve<ServingUnitController>();

    public static ServingUnitOpeningController Opening => UnitContext(IdleArcadeTestScene.LockedUnitName).Resolve<ServingUnitOpeningController>();

    public static VisitorsCollection Visitors => Scene.Container.Resolve<VisitorsCollection>();

    public static VisitorsRouter Router => Scene.Container.Resolve<VisitorsRouter>();

    /// <summary>The balance as the game shows it, bills still flying included.</summary>
    public static double Balance => Scene.Container.Resolve<PlayerSoftCurrencyCollectModel>().total;

    public static string[] Errors() => Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Tick();
    }

    /// <summary>Steps until <paramref name="condition"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    public bool Until(Func<bool> condition, float seconds)
    {
        var frames = (int)(seconds / Step);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Tick();
        }
        return condition();
    }

    /// <summary>Walks to <paramref name="target"/> in one drag (the finger stays down through the corners round the counters), then lets go.</summary>
    public void WalkVia(Vector3 target, string what, params Vector3[] via) => Drag(what, [.. via, target]);

    /// <summary>Holds a finger down and keeps dragging it towards <paramref name="target"/> until the character is there, then lets go.</summary>
    public void WalkTo(Vector3 target, string what) => Drag(what, [target]);

    private void Drag(string what, Vector3[] legs)
    {
        Pointer("down", Press);
        _host.PointerDown(Press);
        Tick();
        var arrived = true;
        for (var leg = 0; leg < legs.Length && arrived; leg++)
        {
            var target = legs[leg];
            // Corners are passed close by; the last point is reached.
            var within = leg == legs.Length - 1 ? 0.3f : 0.6f;
            arrived = Until(() =>
            {
                var d = target - Position;
                var flat = new Vector2(d.X, d.Z);
                if (flat.Length() < within) return true;
                // Screen right is world +X and screen up world +Z: the camera looks along +Z.
                var at = Press + Vector2.Normalize(flat) * 150f;
                Pointer("move", at);
                _host.PointerMove(at);
                return false;
            }, 20f);
        }
        _script.Add($"{_frame} up");
        _host.PointerUp();
        Frames(3);
        if (!arrived) throw new InvalidOperationException($"The character never reached {what} (at {Position}) [seed {_host.Seed}].");
    }

    private void Pointer(string kind, Vector2 at) =>
        _script.Add(FormattableString.Invariant($"{_frame} {kind} {at.X:0.###} {at.Y:0.###}"));

    /// <summary>Called after every frame the player steps, for a test to watch values change.</summary>
    public Action? OnFrame { get; set; }

    private void Tick()
    {
        _host.Step(1, Step);
        _frame++;
        OnFrame?.Invoke();
    }

    public void Dispose()
    {
        _host.Dispose();
        if (GameCoreSettings.def is { } settings) settings.controls = _controlsBefore;
    }
}
