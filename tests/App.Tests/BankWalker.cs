using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using QueltCore.Content;
using QueltCore.Content.Bank;
using QueltCore.Game.Settings;
using QueltSDK.Modules.IdleArcade.Components.Products;

namespace App.Tests;

/// <summary>
/// The App's headless run of the bank scene in this process, started as the App starts it (the same host, seed and
/// start-up, one fixed frame at a time), steered only as a person does: a finger pressed low on the screen and dragged
/// towards where the banker should go, lifted on arrival. Every pointer event is written to <see cref="Script"/>
/// under the frame it was played before, so an App process on a copy of the same data folder and seed plays the
/// same moves at the same frames. The banker stands still until the opening attention shot is over, and only then
/// is steered, so a process that starts its floor a few frames earlier walks the same way.
/// </summary>
internal sealed class BankWalker : IDisposable
{
    public static readonly Vector2 Press = new(270f, 300f);
    public const float DragLength = 120f;

    /// <summary>Frames waited after the opening shot before the first move, for a process whose floor starts later.</summary>
    public const int StartMargin = 90;

    private readonly HeadlessHost _host;
    private readonly GameCoreSettings.Controls _controlsBefore;
    private readonly List<string> _script = [];
    private int _frame;
    private bool _held;

    public BankWalker(string dataFolder, int seed)
    {
        Log.Collector.Clear();
        TempDataFolder.Restart();
        Seed = seed;
        _host = new HeadlessHost(dataPath: dataFolder, seed: seed);
        // The settings assets live for the whole process and other tests change them: the controls go back as
        // shipped for this run, and what was there before is restored when it is disposed.
        SettingsContent.Register();
        _controlsBefore = GameCoreSettings.def!.controls;
        GameCoreSettings.def!.controls = SettingsContent.Core().controls;
        Program.StartScenes(BankSceneBuilder.Name);
        if (!Until(() => Loaded, 10f)) throw new InvalidOperationException($"The bank never loaded its floor: {Why}");
        // The scenario's current task opens with an attention shot a moment after the start; the banker stands still until it ends.
        Frames(30);
        if (!Until(() => Scene.Resolve<ActionAttentionAnimationController>().shotsInProgress == 0, 20f))
            throw new InvalidOperationException($"The opening attention shot never ended: {Why}");
        Frames(StartMargin);
    }

    public int Seed { get; }

    public int Frame => _frame;

    /// <summary>The pointer moves made so far, one per line: "frame down|move x y" or "frame up".</summary>
    public IReadOnlyList<string> Script => _script;

    public static DiContainer Scene => GameObject.FindFirstObjectByType<SceneContext>()!.Container;

    public static SceneRefsRegistry Refs => Scene.Resolve<SceneRefsRegistry>();

    public static Vector3 Position => GameObject.FindFirstObjectByType<QueltSDK.Modules.IdleArcade.Components.Characters.MainCharacterView>()!.Transform.Position;

    public static ProductsCarrier Carried =>
        GameObject.FindFirstObjectByType<QueltSDK.Modules.IdleArcade.Components.Characters.MainCharacterView>()!.GetComponentInChildren<InteractorCharacterProductsCarrier>()!;

    public static CashierDeskUnitView Desk(int index) => Refs.cashierDeskUnits!.list[index];

    public string Why => $"{string.Join("; ", Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message))} [seed {Seed}]";

    private static bool Loaded =>
        GameObject.FindFirstObjectByType<BankPurchasesGuide>() is { } guide && guide
        && GameObject.FindFirstObjectByType<SceneContext>()?.Container?.HasBinding(typeof(SceneRefsRegistry)) == true
        && Refs.cashierDeskUnits?.openingController is not null;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Tick();
    }

    /// <summary>Steps until <paramref name="condition"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    public bool Until(Func<bool> condition, float seconds)
    {
        var frames = (int)(seconds / HeadlessHost.DefaultDelta);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Tick();
        }
        return condition();
    }

    /// <summary>Lifts the finger and stands until <paramref name="condition"/> holds, at most <paramref name="seconds"/>.</summary>
    public bool StandUntil(Func<bool> condition, float seconds)
    {
        Lift();
        return Until(condition, seconds);
    }

    /// <summary>Walks through <paramref name="legs"/> in one drag (corners are passed close by, the last point is reached), then lifts.</summary>
    public void WalkVia(string what, params Vector3[] legs)
    {
        for (var leg = 0; leg < legs.Length; leg++)
        {
            var target = legs[leg];
            var within = leg == legs.Length - 1 ? 0.3f : 0.6f;
            var arrived = Until(() =>
            {
                var d = target - Position;
                var flat = new Vector2(d.X, d.Z);
                if (flat.Length() < within) return true;
                // Screen right is world +X and screen up world +Z: the bank's camera looks north.
                Drag(Vector2.Normalize(flat));
                return false;
            }, 20f);
            if (!arrived)
            {
                Lift();
                throw new InvalidOperationException($"The banker never reached {what} (at {Position}, heading for {target}): {Why}");
            }
        }
        Lift();
        Frames(3);
    }

    private void Drag(Vector2 direction)
    {
        var stick = GameObject.FindFirstObjectByType<QueltSDK.Modules.IdleArcade.Components.Characters.MainCharacterView>()!
            .GetComponent<GameObjectContext>()!.Container.TryResolve<QueltCore.Game.Controllers.JoystickController>();
        // The game took the stick from under the finger (a camera shot, an upgrade): once it gives it back, lift and
        // press again, as a person does; this frame goes to the lift.
        if (_held && stick is { down: false, enabled: true })
        {
            Lift();
            return;
        }
        if (!_held)
        {
            Pointer("down", Press);
            _host.PointerDown(Press);
            _held = true;
            return;
        }
        // The joystick floats: its centre follows a finger dragged past its rim, so the drag is aimed from where it is.
        var at = (stick is { down: true } ? stick.downPosition : Press) + direction * DragLength;
        Pointer("move", at);
        _host.PointerMove(at);
    }

    private void Lift()
    {
        if (!_held) return;
        _script.Add(_frame.ToString(CultureInfo.InvariantCulture) + " up");
        _host.PointerUp();
        _held = false;
    }

    private void Pointer(string kind, Vector2 at) =>
        _script.Add(FormattableString.Invariant($"{_frame} {kind} {at.X:0.###} {at.Y:0.###}"));

    /// <summary>Writes the moves so far to <paramref name="path"/> for an App process to play.</summary>
    public string WriteScript(string path)
    {
        File.WriteAllLines(path, _script);
        return path;
    }

    private void Tick()
    {
        _host.Step();
        _frame++;
    }

    public void Dispose()
    {
        _host.Dispose();
        if (GameCoreSettings.def is { } settings) settings.controls = _controlsBefore;
    }
}
