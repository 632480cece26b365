using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Injection;
using Engine.Storage;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.UI;
using Raylib_cs;
using QueltCore.Content;
using QueltCore.Content.GameScene;
using QueltCore.Content.LevelScene;

namespace DrawBenchmarks;

/// <summary>
/// The real level scene "GameScene" in a window of the App's size, brought to the steady state of the level frame
/// benchmark: the character let out and firing at <see cref="Enemies"/> enemies that cannot die (nor can it), no
/// waves, the drill's reach cleared. Frames are stepped with a fixed 0.02 s on a frame clock and no frame-rate cap,
/// so a frame takes what its work takes. Disposing closes the window.
/// </summary>
public sealed class LevelWindow : IDisposable
{
    public const int Enemies = 100;
    public const float Step = 0.02f;
    private const int WarmUpFrames = 1200;

    private readonly string _data;

    public LevelWindow()
    {
        _data = Directory.CreateTempSubdirectory("quelt-draw-bench-").FullName;
        Application.PersistentDataPath = _data;
        Host = new DesktopHost(seed: 1);
        Host.UseFrameClock();
        Raylib.SetTargetFPS(0);
        SettingsContent.Register();
        GameSceneBuilder.Register();
        Quiet(GameSceneContent.Registered!.Assets);
        Preferences.SetString("PlayerHp", "{\"value\":100000000,\"lvl\":1}");
        SceneManager.LoadScene(GameSceneBuilder.Name);
        StepUntil(() => Scene?.HasBinding(typeof(ExtractionController)) == true && Scene.Resolve<ExtractionController>().Extractor is not null, "the floor and the ship");
        Frames(10);
        // The window's own input is not polled (frames go through the loop directly), so the landing tap is written here.
        var device = Engine.Input.Input.Device;
        device.SetMousePosition(new Vector2(270f, 330f));
        device.SetMouseButton(0, true);
        Frames(1);
        device.SetMouseButton(0, false);
        Frames(1);
        var extraction = Scene!.Resolve<ExtractionController>();
        StepUntil(() => extraction.State == ExtractionState.Fighting, "the character let out");

        var waves = Scene.Resolve<EnemiesWavesController>();
        var assets = GameSceneContent.Registered!.Assets;
        var kinds = new[] { EnemyType.Spider, EnemyType.Snake, EnemyType.Bloom, EnemyType.Flame, EnemyType.Skeleton };
        for (int i = 0; i < Enemies; i++) waves.SpawnEnemy(assets.Enemy(kinds[i % kinds.Length]));

        var rewards = GameObject.FindFirstObjectByType<LvlRewardUI>(true)!;
        for (int i = 0; i < WarmUpFrames; i++)
        {
            if (rewards.IsOpen) rewards._cells[0]._btn.OnClick.Invoke();
            Frames(1);
        }
        Frames(60);
        if (rewards.IsOpen || Time.TimeScale < 0.99f) throw new InvalidOperationException("The level is paused after the warm-up.");
    }

    public DesktopHost Host { get; }

    /// <summary>One window frame: the engine frame with its drawing, the swap included.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Host.Loop.Frame(Step);
    }

    private static DiContainer? Scene => GameObject.FindFirstObjectByType<SceneContext>()?.Container;

    /// <summary>One endless wave without entries, and enemies that take every hit without dying.</summary>
    private static void Quiet(GameSceneAssets assets)
    {
        var waves = assets.enemyWavesDatabase.WavesConfigs[0].Waves;
        waves.Clear();
        waves.Add(new WaveDataStruct { EnemyWaveData = new(), WaveDuration = 1e6f });
        foreach (var config in assets.enemyConfigs) config._hp = 1e12f;
    }

    private void StepUntil(Func<bool> condition, string what)
    {
        for (int i = 0; i < (int)(20f / Step); i++)
        {
            if (condition()) return;
            Frames(1);
        }
        throw new InvalidOperationException($"The level never reached {what}.");
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_data, true); }
        catch (IOException) { /* a temp folder left behind is harmless */ }
    }
}
