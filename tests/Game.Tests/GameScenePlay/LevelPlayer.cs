using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Input;
using Engine.Injection;
using Engine.UI;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Rewards;
using GameCore.GameScene.Spine;
using GameCore.GameScene.UI;
using QueltCore.Content;
using QueltCore.Content.LevelScene;
using QueltCore.Content.Levels;
using QueltCore.Content.PopUps;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Windows.Menus;
using Game.Tests.Scene;

namespace Game.Tests.GameScenePlay;

/// <summary>
/// The level scene "GameScene" played headless by a scripted player on one data folder: the scene is loaded as the
/// App loads it, the player touches the screen to land, steers only by dragging the floating joystick and picks a
/// reward card by clicking it whenever a level-up stops the game. <see cref="Restart"/> disposes the host and loads
/// the scene again on the same folder, as a second run of the App would. The core controls are put back as shipped
/// while the player runs and restored afterwards.
/// </summary>
public sealed class LevelPlayer : IDisposable
{
    public const float StepSeconds = 0.02f;

    /// <summary>Where the finger goes down: the middle of the lower half, clear of the HUD's bars and buttons.</summary>
    public static readonly Vector2 Press = new(270f, 330f);

    public const float DragLength = 150f;

    private readonly TempDataFolder _data = new();
    private readonly ShippedSettings _settings = new();
    private bool _held;

    private readonly Action? _beforeFirstLoad;
    private readonly Action? _open;
    private readonly int _seed;

    /// <param name="seed">The hosts' seed: the shared random source starts from it at each start, so a run's spawns, drops and landings repeat.</param>
    /// <param name="beforeFirstLoad">Runs once the first host is up and before the scene first loads: what the save held before this run.</param>
    /// <param name="window">Plays in a real window (the desktop host draws every frame) instead of headless.</param>
    /// <param name="open">Registers the scenes and loads the first scene of a run instead of the level scene (the App's road through the menu); then the caller brings the level in and waits with <see cref="AwaitLevel"/>.</param>
    public LevelPlayer(int seed, Action? beforeFirstLoad = null, bool window = false, Action? open = null)
    {
        _seed = seed;
        _open = open;
        _window = window;
        _beforeFirstLoad = beforeFirstLoad;
        Start(true);
    }

    private readonly bool _window;
    private PlayHost? _host;

    /// <summary>The window host when the player plays in a real window, else none.</summary>
    public DesktopHost? Window => _host?.Window;

    /// <summary>The seed of this player's runs, for the failure messages of a play test.</summary>
    public int Seed => _seed;

    public DiContainer Scene => GameObject.FindFirstObjectByType<SceneContext>()!.Container;

    public Player Player => Scene.Resolve<Player>();

    public ExtractionController Extraction => Scene.Resolve<ExtractionController>();

    public EnemiesWavesController Waves => Scene.Resolve<EnemiesWavesController>();

    public ExperienceController Experience => Scene.Resolve<ExperienceController>();

    public SavesController Saves => Scene.Resolve<SavesController>();

    public GlobalInventoryController Inventory => Scene.Resolve<GlobalInventoryController>();

    public GameSaveData.InternalSaveData Progress => Scene.Resolve<GameSaveData>().value;

    public LvlRewardUI RewardWindow => GameObject.FindFirstObjectByType<LvlRewardUI>(true)!;

    public LvlEndWindow EndWindow => GameObject.FindFirstObjectByType<LvlEndWindow>(true)!;

    public Vector3 Position => Player.Transform.Position;

    /// <summary>Whether an offer is answered at once by clicking its first card (else the offer stays on show).</summary>
    public bool AutoPickRewards { get; set; } = true;

    /// <summary>Rewards picked so far in this run, by the card clicked.</summary>
    public int RewardsPicked { get; private set; }

    public static string[] Errors() => Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();

    public void Dispose()
    {
        StopHost();
        _settings.Restore();
        ShippedSettings.UnregisterLevelScreens();
        _data.Dispose();
    }

    /// <summary>A second run of the App: the host stops, nothing stays in memory, the scene loads from what is on disk.</summary>
    public void Restart()
    {
        StopHost();
        TempDataFolder.Restart();
        Start(false);
    }

    private void StopHost()
    {
        _host?.Dispose();
        _host = null;
    }

    private static InputDevice Device => Engine.Input.Input.Device;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _host!.Step(StepSeconds);
        }
    }

    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    private static void PointerDown(Vector2 at)
    {
        Device.SetMousePosition(at);
        Device.SetMouseButton(0, true);
    }

    private static void PointerMove(Vector2 at) => Device.SetMousePosition(at);

    private static void PointerUp() => Device.SetMouseButton(0, false);

    public void Click(Vector2 at)
    {
        PointerDown(at);
        Step();
        PointerUp();
        Step();
    }

    private void Start(bool first)
    {
        Log.Collector.Clear();
        _held = false;
        _host = new PlayHost(_window, "level play", _data.Path, _seed);
        _settings.Apply();
        // A run through the first scene registers the scenes itself, in the App's order (the menu is build index 1).
        if (_open is null) GameSceneBuilder.Register();
        if (first) _beforeFirstLoad?.Invoke();
        if (_open is not null)
        {
            _open();
            return;
        }
        SceneManager.LoadScene(GameSceneBuilder.Name);
        AwaitLevel();
    }

    /// <summary>Steps until the level scene has loaded its floor.</summary>
    public void AwaitLevel()
    {
        Assert.True(StepUntil(() => GameObject.FindFirstObjectByType<SceneContext>()?.Container?.HasBinding(typeof(ExtractionController)) == true, 300),
            $"the level scene loaded its floor: {string.Join("; ", Errors())} [seed {_seed}]");
    }

    /// <summary>The first touch hides the start window; the extractor then brings the character down and lets it out.</summary>
    public void TouchToLand()
    {
        // The level's ordered start runs a tenth of a second after the load and brings the ship in; a player
        // touches the screen once something is on it.
        Assert.True(StepUntil(() => Extraction.Extractor is not null, 100), $"the ship came in with the character: {string.Join("; ", Errors())} [seed {_seed}]");
        Step(10);
        var start = GameObject.FindFirstObjectByType<LevelStartUIMenuWindow>(true)!;
        Click(Press);
        Assert.False(start.shown, $"the first touch hid the start window [seed {_seed}]");
        Assert.True(StepUntil(() => Extraction.State != ExtractionState.Entrance, 600),
            $"the extractor let the character out (state {Extraction.State}): {string.Join("; ", Errors())} [seed {_seed}]");
    }

    /// <summary>
    /// Plays frame by frame until <paramref name="done"/> holds or <paramref name="seconds"/> of game time pass: each
    /// frame <paramref name="steer"/> gives the wanted ground direction (none: the finger is lifted and the character
    /// stands), which the finger turns into a drag as the player sees it on screen; a reward offer is answered first.
    /// </summary>
    public bool PlayUntil(Func<bool> done, float seconds, Func<Vector3?> steer)
    {
        // Game time, not frames: a level-up stops the game while the player picks, the end window slows it down.
        float played = 0f;
        int frameCap = (int)(seconds / StepSeconds) * 3 + 2000;
        var lastPosition = Position;
        int stuckFrames = 0;
        for (int frame = 0; frame < frameCap && played < seconds; frame++)
        {
            if (done()) { Lift(); return true; }
            if (RewardWindow.IsOpen && AutoPickRewards)
            {
                Lift();
                PickReward();
                continue;
            }
            // After a pick the time ramps back up on real time; the finger waits for the game to run again.
            if (Time.TimeScale >= 0.5f)
            {
                var want = steer();
                if (want is { } direction && direction.LengthSquared() > 1e-6f)
                {
                    // A character that stands still under a held finger: lift it and put it down again, as a player does.
                    stuckFrames = Vector3.DistanceSquared(lastPosition, Position) < 1e-6f ? stuckFrames + 1 : 0;
                    lastPosition = Position;
                    if (stuckFrames > 25)
                    {
                        Lift();
                        stuckFrames = 0;
                    }
                    else Drag(direction);
                }
                else Lift();
            }
            played += StepSeconds * Time.TimeScale;
            Step();
        }
        Lift();
        return done();
    }

    public bool StandUntil(Func<bool> done, float seconds) => PlayUntil(done, seconds, () => null);

    /// <summary>Steers toward <paramref name="target"/> over the planet's surface; stops steering when close.</summary>
    public Func<Vector3?> Toward(Func<Vector3> target, float near = 0.3f) => () =>
    {
        var d = target() - Position;
        return d.Length() < near ? null : d;
    };

    /// <summary>
    /// Runs round <paramref name="centre"/> at <paramref name="radius"/> along the surface, anticlockwise seen from
    /// above: it heads for a point a little ahead on the circle, so it joins the circle from inside or out and keeps to it.
    /// </summary>
    public Func<Vector3?> Circle(Vector3 centre, float radius) => () =>
    {
        var up = Vector3.Normalize(Position);
        var outward = Position - centre;
        outward -= up * Vector3.Dot(outward, up);
        outward = outward.LengthSquared() < 1e-6f ? Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)) : Vector3.Normalize(outward);
        var along = Vector3.Cross(up, outward);
        var ahead = centre + (outward + along * CircleLead) * radius;
        return ahead - Position;
    };

    /// <summary>How far ahead on the circle <see cref="Circle"/> heads, in radii.</summary>
    public const float CircleLead = 0.8f;

    /// <summary>Steers away from <paramref name="threat"/>, running round the planet from it.</summary>
    public Func<Vector3?> AwayFrom(Func<Vector3> threat) => () => Position - threat();

    private void Drag(Vector3 worldDirection)
    {
        var camera = GameObject.Find("Main Camera")!.Transform;
        var up = Vector3.Normalize(Position);
        var right = OnPlane(camera.Right, up);
        var forward = OnPlane(camera.Forward, up);
        var onScreen = new Vector2(Vector3.Dot(worldDirection, right), Vector3.Dot(worldDirection, forward));
        if (onScreen.LengthSquared() < 1e-8f) return;
        if (!_held)
        {
            PointerDown(Press);
            Step();
            _held = true;
        }
        // From where the stick's base is now: the floating base trails a finger dragged past its ring, and a finger
        // placed from the first press point would steer off to the side as the wanted direction turns.
        var stick = Player.GetComponent<GameObjectContext>()!.Container.TryResolve<QueltCore.Game.Controllers.JoystickController>();
        var from = stick is { down: true } ? stick.downPosition : Press;
        PointerMove(from + Vector2.Normalize(onScreen) * DragLength);
    }

    private void Lift()
    {
        if (!_held) return;
        PointerUp();
        _held = false;
    }

    private static Vector3 OnPlane(Vector3 v, Vector3 normal)
    {
        var flat = v - normal * Vector3.Dot(v, normal);
        return flat.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(flat);
    }

    /// <summary>Waits for the cards to grow in on real time, then clicks the first card where it is drawn.</summary>
    private void PickReward()
    {
        var window = RewardWindow;
        Step(50);
        // The time ramps down over half a second after a level-up: a last hit meanwhile ends the level and its end
        // window takes the screen, so the cards are left as they are.
        if (!Player.DmgReceiver.IsAlive) return;
        var button = window._cells[0]._btn.GetComponent<RectTransform>()!;
        var rect = button.GetScreenRect();
        Click(new Vector2(rect.Center.X, rect.Center.Y));
        Step(2);
        Assert.False(window.IsOpen, $"the click at {rect.Center} picked the first card [seed {_seed}]");
        // The cards shrink away on real time; a finger put down on one meanwhile would not reach the joystick.
        // A second level-up straight after (crystals still flying in) offers anew before the cards are gone.
        Assert.True(StepUntil(() => !window._holder.ActiveSelf || window.IsOpen, 100),
            $"the reward window closed after the pick (open {window.IsOpen}, time scale {Time.TimeScale}, alive {Player.DmgReceiver.IsAlive}) [seed {_seed}]");
        RewardsPicked++;
    }
}
