using System.Numerics;
using Engine.Core;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Rewards;

namespace Game.Tests.GameScenePlay;

/// <summary>
/// A headless run of the level is a function of its seed and its input: the same scripted play on the same seed
/// ends in the same place, and another seed plays out differently.
/// </summary>
public sealed class LevelRepeatTests
{
    private const float PlaySeconds = 15f;

    /// <summary>Lands, then circles the planet for a while taking every reward; what the run leaves, as text.</summary>
    private static string Play(int seed)
    {
        using var p = new LevelPlayer(seed);
        p.TouchToLand();
        float turned = 0f;
        p.PlayUntil(() => false, PlaySeconds, () =>
        {
            // Steer round: a heading that turns slowly, kept on the ground plane at the character.
            turned += LevelPlayer.StepSeconds * 0.5f;
            var up = Vector3.Normalize(p.Position);
            var heading = new Vector3(MathF.Cos(turned), 0.3f, MathF.Sin(turned));
            return heading - up * Vector3.Dot(heading, up);
        });
        var experience = p.Scene.Resolve<ExperienceController>();
        var enemies = GameObject.FindObjectsByType<EnemyUnit>()
            .Where(e => e.GameObject.ActiveInHierarchy)
            .Select(e => e.Transform.Position)
            .OrderBy(v => v.X).ThenBy(v => v.Y).ThenBy(v => v.Z);
        return $"at {p.Position}, health {p.Player.DmgReceiver.Hp}, level {experience.CurLvl}/{experience.CurXp}, wave {p.Waves.CurWave}, " +
               $"rewards {p.RewardsPicked}, enemies {string.Join(" ", enemies)}";
    }

    [Fact]
    public void The_same_seed_plays_the_same_level_and_another_seed_a_different_one()
    {
        string first = Play(21), again = Play(21), other = Play(22);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Contains("enemies <", first);
    }
}
