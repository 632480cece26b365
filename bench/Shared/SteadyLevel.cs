using Engine.Core;
using Engine.Injection;
using Engine.Storage;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.UI;
using QueltCore.Content;
using QueltCore.Content.GameScene;
using QueltCore.Content.LevelScene;

namespace Benchmarks.Shared;

/// <summary>
/// The level scene as the frame benchmarks hold it, headless or in a window: one endless wave without entries,
/// enemies that take every hit without dying and a character that cannot die either, so every measured frame is
/// alike. The caller owns the host; every step goes through the <c>frame</c> it passes.
/// </summary>
public static class SteadyLevel
{
    public const float Step = 0.02f;

    private static readonly EnemyType[] s_kinds = [EnemyType.Spider, EnemyType.Snake, EnemyType.Bloom, EnemyType.Flame, EnemyType.Skeleton];

    public static DiContainer? Scene => GameObject.FindFirstObjectByType<SceneContext>()?.Container;

    /// <summary>Registers the level with the quiet waves and the undying character, loads it and waits for its floor and ship.</summary>
    public static void Load(Action frame)
    {
        SettingsContent.Register();
        GameSceneBuilder.Register();
        Quiet(GameSceneContent.Registered!.Assets);
        Preferences.SetString("PlayerHp", "{\"value\":100000000,\"lvl\":1}");
        SceneManager.LoadScene(GameSceneBuilder.Name);
        StepUntil(frame, () => Scene?.HasBinding(typeof(ExtractionController)) == true && Scene.Resolve<ExtractionController>().Extractor is not null, "the floor and the ship");
    }

    /// <summary>After the landing touch: waits for the character to be let out, then spawns <paramref name="enemies"/> of the five kinds in turn.</summary>
    public static void LetOutAndCrowd(Action frame, int enemies)
    {
        var extraction = Scene!.Resolve<ExtractionController>();
        StepUntil(frame, () => extraction.State == ExtractionState.Fighting, "the character let out");
        var waves = Scene.Resolve<EnemiesWavesController>();
        var assets = GameSceneContent.Registered!.Assets;
        for (int i = 0; i < enemies; i++) waves.SpawnEnemy(assets.Enemy(s_kinds[i % s_kinds.Length]));
    }

    /// <summary>The warm-up: the enemies close in, the drill clears its reach, level-ups are answered with their first card, pools fill.</summary>
    public static void WarmUp(Action frame, int frames, int settleFrames)
    {
        var rewards = GameObject.FindFirstObjectByType<LvlRewardUI>(true)!;
        for (int i = 0; i < frames; i++)
        {
            if (rewards.IsOpen) rewards._cells[0]._btn.OnClick.Invoke();
            frame();
        }
        for (int i = 0; i < settleFrames; i++) frame();
        if (rewards.IsOpen || Time.TimeScale < 0.99f) throw new InvalidOperationException("The level is paused after the warm-up.");
    }

    /// <summary>One endless wave without entries, and enemies that take every hit without dying.</summary>
    private static void Quiet(GameSceneAssets assets)
    {
        var waves = assets.enemyWavesDatabase.WavesConfigs[0].Waves;
        waves.Clear();
        waves.Add(new WaveDataStruct { EnemyWaveData = new(), WaveDuration = 1e6f });
        foreach (var config in assets.enemyConfigs) config._hp = 1e12f;
    }

    // The host's clock moves with its frames, so twenty seconds of frames are twenty seconds of the level's waits.
    private static void StepUntil(Action frame, Func<bool> condition, string what)
    {
        for (int i = 0; i < (int)(20f / Step); i++)
        {
            if (condition()) return;
            frame();
        }
        if (!condition()) throw new InvalidOperationException($"The level never reached {what}.");
    }
}
