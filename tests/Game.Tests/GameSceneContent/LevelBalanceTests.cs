using GameCore.GameScene.Configs;
using QueltCore.Content.GameScene;

namespace Game.Tests.LevelContent;

/// <summary>
/// The shipped numbers make a level play as intended: the start weapon handles the first waves, the boss is a
/// fight of tens of seconds for a full arsenal, not of minutes, and the player survives a few contact hits.
/// </summary>
public sealed class LevelBalanceTests
{
    private static readonly GameSceneAssets s_assets = new();

    /// <summary>Sustained damage a second of a magazine gun: a full magazine at its fire period, then its reload.</summary>
    private static float MagazineDps(WeaponDataBase w) => w.Damage * w.AmmoAmount / (w.AmmoAmount * w.FirePeriod + w.ReloadTime);

    private static float BeamDps(WeaponDataBeam w) => w.Damage * w.BeamCount * w.BeamFireDuration / (w.BeamFireDuration + w.ReloadTime);

    // enemy kind, most seconds the start weapon may take to kill one
    [Theory]
    [InlineData(EnemyType.Spider, 2f)]
    [InlineData(EnemyType.Snake, 3f)]
    [InlineData(EnemyType.Flame, 4f)]
    public void The_start_weapon_kills_an_early_enemy_within_seconds(EnemyType type, float seconds)
    {
        float dps = MagazineDps(s_assets.weapons.Burst);
        Assert.InRange(s_assets.Enemy(type).Hp / dps, 0.1f, seconds);
    }

    [Fact]
    public void The_boss_takes_half_a_minute_or_so_of_every_weapon_together()
    {
        var w = s_assets.weapons;
        float dps = MagazineDps(w.Burst) + MagazineDps(w.Drone) + BeamDps(w.Beam) + w.Launcher.Damage / w.Launcher.ReloadTime;
        Assert.InRange(s_assets.Enemy(EnemyType.Boss_SkeletonGiant).Hp / dps, 15f, 60f);
    }

    [Fact]
    public void The_starting_health_of_160_takes_several_hits_of_the_strongest_regular_enemy()
    {
        const float startHealth = 160f;
        float strongest = s_assets.enemyConfigs.Where(c => c.Type != EnemyType.Boss_SkeletonGiant).Max(c => c.Damage);
        Assert.InRange(startHealth / strongest, 6f, 40f);
        Assert.InRange(startHealth / s_assets.Enemy(EnemyType.Boss_SkeletonGiant).Damage, 4f, 15f);
    }

    [Fact]
    public void Tougher_enemies_are_worth_more_experience()
    {
        var cost = s_assets.experienceData.ExperienceCost;
        var regular = s_assets.enemyConfigs.Where(c => c.Type != EnemyType.Boss_SkeletonGiant).OrderBy(c => c.Hp).ToArray();
        var worth = regular.Select(c => c.DropXpAmount * cost[c.DropExpType]).ToArray();
        Assert.Equal(worth.OrderBy(x => x), worth);
    }

    [Fact]
    public void Every_enemy_stands_within_its_contact_reach_of_the_character_and_keeps_apart_from_the_others()
    {
        foreach (var config in s_assets.enemyConfigs)
        {
            var agent = config.Prefab!.GetComponent<Engine.Navigation.PathAgent>()!;
            // Contact hurts within 1 of the character's centre, which stands half a unit higher than an enemy's feet.
            Assert.InRange(agent.EndReachedDistance, 0.5f, 0.85f);
            Assert.True(agent.SeparationRadius >= 2f * EnemiesContent.HitRadius, $"{config.Type} crowds its neighbours");
            Assert.True((agent.SeparationLayers & (1 << GameSceneLayers.Enemy)) != 0, $"{config.Type} does not see the other enemies");
        }
    }
}
