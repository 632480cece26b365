using System.Globalization;
using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Rewards;

namespace App;

/// <summary>
/// Where the running level stands, in one line: the character's position (round-trip digits, so runs that drift
/// apart by one bit read apart), its health, its level and experience, the wave and the living enemies. A headless
/// run logs it as it ends, so two runs on one seed and one input script can be compared by their output.
/// Read on the main thread while the host still runs; null when no level is loaded (the menu, the shop) or its
/// character has not been made yet.
/// </summary>
public static class LevelStateLine
{
    public static string? Describe()
    {
        var scene = GameObject.FindFirstObjectByType<SceneContext>()?.Container;
        var player = scene?.TryResolve<Player>();
        if (scene is null || player is null || player.DmgReceiver is not { } health) return null;
        var experience = scene.TryResolve<ExperienceController>();
        var waves = scene.TryResolve<EnemiesWavesController>();
        int enemies = 0;
        foreach (var enemy in GameObject.FindObjectsByType<EnemyUnit>())
            if (enemy.GameObject.ActiveInHierarchy) enemies++;
        var at = player.Transform.Position;
        return string.Create(CultureInfo.InvariantCulture,
            $"[App] Level at quit: character at ({at.X:R}, {at.Y:R}, {at.Z:R}), health {health.Hp:R}, level {experience?.CurLvl} ({experience?.CurXp} xp), wave {waves?.CurWave}, {enemies} {(enemies == 1 ? "enemy" : "enemies")}.");
    }
}
