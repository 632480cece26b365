/*
 * Plays the level for up to thirty seconds of game time and writes its state to the test output
 * for a person to read. It reports the ship and character before the landing, then after each
 * second the player, weapons and enemies, and finally the real time taken and the logged errors.
 * It asserts nothing itself, so it fails only when the player's own checks fail or something
 * throws.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using GameCore.GameScene.Extraction;
using Xunit.Abstractions;

namespace Game.Tests.GameScenePlay;

public sealed class ProbeTests(ITestOutputHelper output)
{
    /// <summary>
    /// Walks up to the root, putting each name in front, so the result reads root first: an
    /// inactive Ship under Level gives "Level/Ship(off)/". A null transform gives an empty string.
    /// </summary>
    private static string Path(Transform? t) { var s = ""; while (t is not null) { s = t.GameObject.Name + (t.GameObject.ActiveSelf ? "" : "(off)") + "/" + s; t = t.Parent; } return s; }

    private static void SetLayer(Transform t) { t.GameObject.Layer = QueltCore.Content.GameScene.GameSceneLayers.Player; foreach (var c in t.Children) SetLayer(c); }

    [Fact]
    public void Probe()
    {
        using var tuning = new LevelPlayTuning(2f, 15f);
        using var p = new LevelPlayer();
        for (int i = 0; i < 10; i++) { p.Host.Step(5, 0.02f); output.WriteLine($"pre {i} active {p.Player.GameObject.ActiveInHierarchy} parent {p.Player.Transform.Parent?.GameObject.Name} ship {p.Extraction.Extractor?.GameObject.ActiveInHierarchy} self {p.Extraction.Extractor?.GameObject.ActiveSelf} shipparent {Path(p.Extraction.Extractor?.Transform)}"); }
        p.TouchToLand();
        var coll = p.Scene.Resolve<QueltSDK.Modules.IdleArcade.Models.InteractorCharactersCollection>();
        output.WriteLine($"interactors {coll.interactors.Count} main {coll.mainCharacterView} enemies {GameObject.FindObjectsByType<GameCore.GameScene.Enemies.EnemyUnit>().Length}");
        output.WriteLine($"landed at {p.Position} hp {p.Player.DmgReceiver.Hp}");
        var stats = p.Scene.Resolve<GameCore.GameScene.Rewards.GameStatsCollectController>();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        for (int s = 0; s < 30; s++)
        {
            // The condition never holds, so this stands still until one second of game time has
            // passed, about 50 frames at full speed. Frames spent picking a reward are not
            // counted.
            p.StandUntil(() => false, 1f);
            output.WriteLine($"t={s} pos={p.Position} hp={p.Player.DmgReceiver.Hp} wave={p.Waves.CurWave} lvl={p.Experience.CurLvl} xp={p.Experience.CurXp} picked={p.RewardsPicked} state={p.Extraction.State} ts={Time.TimeScale} weapons={p.Player.WeaponController.Weapons.Count} dmg={stats.Dmg} kills={stats.KilledAmount} enemies={GameObject.FindObjectsByType<GameCore.GameScene.Enemies.EnemyUnit>().Length} bullets={GameObject.FindObjectsByType<GameCore.GameScene.Combat.Projectiles.ProjectileBullet>().Length}");
            // The private fields are read by name, so renaming _workRoutine makes this throw,
            // while a missing _isFirePause prints nothing. When that field exists, each weapon
            // must be a WeaponBurst for the read to work.
            foreach (var w in p.Player.WeaponController.Weapons) output.WriteLine($"   weapon {w.Name} active {w.GameObject.ActiveInHierarchy} target {w.CurrentTarget?.Name} at {w.Transform.Position} ammo {w.Ammo} reload {w.IsReloading} routine {(typeof(GameCore.GameScene.Combat.Weapons.WeaponBase).GetField("_workRoutine", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(w) as Engine.Coroutines.Coroutine)?.IsRunning} pause {typeof(GameCore.GameScene.Combat.Weapons.WeaponBurst).GetField("_isFirePause", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)?.GetValue(w)}");
            foreach (var en in GameObject.FindObjectsByType<GameCore.GameScene.Enemies.EnemyUnit>()) output.WriteLine($"   enemy {en.Name} at {en.Transform.Position} d={Vector3.Distance(en.Transform.Position, p.Position)} layer {en.GameObject.Layer} col {en.GetComponent<Engine.Physics.Collider>()?.Enabled}");
            // Checked after the report, so the state that ends the loop is still printed.
            if (p.Extraction.State is ExtractionState.Extraction or ExtractionState.Lost) break;
        }
        output.WriteLine($"real {sw.ElapsedMilliseconds} ms");
        // The log was cleared when the player started, so these entries belong to this run. The
        // match on "Warn" is case-sensitive.
        foreach (var e in Log.Collector.GetEntries()) if (e.IsError || e.Message.Contains("Warn")) output.WriteLine($"{(e.IsError ? "ERR" : "   ")} {e.Message}");
    }
}
