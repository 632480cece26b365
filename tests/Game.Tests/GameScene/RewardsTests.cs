/*
 * Tests how pickups turn into levels and how a level-up turns into an offer of rewards, stopped
 * time and an applied choice. Each test builds a RewardFixture, sets the player's upgrades and
 * weapons, then either adds experience or calls GenerateReward directly and reads rewardData.
 * Time, random numbers, the log and the haptic record are static, so the constructor and Dispose
 * reset them around each test. GenerateReward draws at random, so some tests repeat it or run
 * under several seeds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Rewards;
using QueltCore.Game.DataConfigs;
using QueltCoreModules.QueltCore.Module.Haptic;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace Game.Tests.GameScene;

public sealed class RewardsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public RewardsTests()
    {
        Log.Collector.Clear();
        HapticPlugin.ResetRecord();
        // A fixed seed makes the draws repeatable; tests that take a seed set it again.
        Rand.Seed(11);
    }

    public void Dispose()
    {
        // A level-up stops the static clock, and a test may end or fail while it stands still, so
        // normal time is put back here.
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = 0.02f;
        _host.Dispose();
    }

    private sealed class Product : ProductDataConfig;

    // required experience by level, pickups, level, experience, level-ups, last fill
    [Theory]
    [InlineData(new[] { 10, 20 }, new[] { 8, 5 }, 2, 3, 1, 0.15f)]
    [InlineData(new[] { 10, 20, 30 }, new[] { 45 }, 2, 35, 1, 1.75f)]
    [InlineData(new[] { 10, 20, 30 }, new[] { 10, 20, 5 }, 3, 5, 2, 5f / 30f)]
    [InlineData(new[] { 10 }, new[] { 3 }, 1, 3, 0, 0.3f)]
    [InlineData(new[] { 10, 20 }, new[] { 10, 25, 7 }, 2, 20, 1, 1f)]
    [InlineData(new[] { 10 }, new[] { 40 }, 1, 10, 0, 1f)]
    public void Pickups_fill_the_bar_and_each_raises_at_most_one_level_up_to_the_last(
        int[] required, int[] pickups, int level, int experience, int levelUps, float fill)
    {
        // With 10 and 20 required, 8 + 5 = 13 leaves level 1 with 3 over, a fill of 3 / 20 = 0.15.
        // A single pickup of 45 raises one level only and keeps 35, a fill of 35 / 20 = 1.75. At
        // the top level experience stops at the requirement: 25 and then 7 more still give 20, a
        // fill of 1.
        var f = new RewardFixture(required).Build();
        int ups = 0;
        var changes = new List<(float fill, int level)>();
        f.Xp.OnLvlUp.On(() => ups++);
        f.Xp.OnXpChange.On((a, b) => changes.Add((a, b)));
        foreach (var points in pickups)
            f.Xp.AddExp(RewardFixture.Pickup(points));

        Assert.Equal((level, experience, levelUps), (f.Xp.CurLvl, f.Xp.CurXp, ups));
        // Each pickup reports exactly one change, including one that raises a level or adds
        // nothing at the top.
        Assert.Equal(pickups.Length, changes.Count);
        Assert.Equal(fill, changes[^1].fill, 5);
        Assert.Equal(level, changes[^1].level);
    }

    [Fact]
    public void A_level_up_offers_rewards_once_and_stops_time()
    {
        var f = new RewardFixture(10, 20).Build();
        f.Player.UpgradeData = RewardFixture.PlayerOffers(UpgradeTypePlayer.Hp, UpgradeTypePlayer.Speed, UpgradeTypePlayer.MiningSpd);
        int offers = 0;
        // Only lists with rewards in them are counted, so an empty offer would not pass as one.
        f.Rewards.OnProvideReward.On(list => offers += list.Count > 0 ? 1 : 0);
        f.Xp.AddExp(RewardFixture.Pickup(8));
        // 8 + 5 = 13 passes the 10 required, so only the second pickup may cause an offer and the
        // haptic tap.
        f.Xp.AddExp(RewardFixture.Pickup(5));
        Assert.Equal(1, offers);
        Assert.Equal(1, HapticPlugin.Count(HapticType.LightImpact));
        // 0.6 s is enough for time to come to a stop. The fixed step goes to 0 with it.
        _host.Step(6, 0.1f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, Time.FixedDeltaTime);

        f.Rewards.RewardSelected(f.Rewards.rewardData[0]);
        // Time comes back gradually: about 0.6 after 0.3 s and fully after 0.6 s. The ramp has to
        // run on unscaled time, since scaled time stands still when it starts.
        _host.Step(3, 0.1f);
        Assert.InRange(Time.TimeScale, 0.5f, 0.7f);
        _host.Step(3, 0.1f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime, 6);
        Assert.Single(f.Player.Upgrades);
    }

    [Fact]
    public void Experience_fountains_drop_pickups_worth_the_colours_cost()
    {
        var f = new RewardFixture(10).Build();
        var green = new Product { id = "ExpGreen" };
        // Set after Build, so the product and its cost must be looked up when the fountain drops,
        // not when the controller is created.
        f.Experience._experienceProducts[ExpType.Green] = green;
        f.Experience._experienceCost[ExpType.Green] = 4;
        f.Xp.DropExperienceFountain(new Vector3(1, 2, 3), 3, ExpType.Green);
        Assert.Equal(3, f.Products.Spawned.Count);
        Assert.All(f.Products.Spawned, s =>
        {
            Assert.Same(green, s.config);
            // The three pickups are worth 4 each, the cost is not shared between them, and each is
            // dropped once at the given point.
            Assert.Equal((4, 1, new Vector3(1, 2, 3)), (s.view.Cost, s.view.Drops, s.view.Transform.Position));
        });
    }

    // random seed
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void With_weapons_at_the_top_and_nothing_to_open_the_offer_is_three_different_player_upgrades(int seed)
    {
        Rand.Seed(seed);
        var f = new RewardFixture(10).Build();
        f.Player.UpgradeData = RewardFixture.PlayerOffers(UpgradeTypePlayer.Hp, UpgradeTypePlayer.Speed, UpgradeTypePlayer.MiningSpd);
        // A level 5 weapon cannot be upgraded and none can be opened, so the three player kinds
        // have to fill all three places, each used once.
        f.Player.Weapons.Add((RewardFixture.Weapon("Gun", UpgradeTypeBurst.Ammo), 5));
        f.Rewards.GenerateReward();

        var offer = f.Rewards.rewardData;
        Assert.Equal(3, offer.Count);
        Assert.All(offer, r => Assert.Equal((RewardType.PlayerUpgrade, RewardRareness.Uncommon, "Player"), (r.Type, r.Rareness, r.Title)));
        Assert.Equal(3, offer.Select(r => r.UpgradeData.UpgradeKey).Distinct().Count());
        Assert.IsType<PlayerUpgradeRewardData>(offer[0]);
    }

    // player upgrade kinds, weapon upgrade kinds shared by two guns, rewards offered
    [Theory]
    [InlineData(new[] { UpgradeTypePlayer.Hp }, new[] { UpgradeTypeBurst.Damage }, 2)]
    [InlineData(new UpgradeTypePlayer[0], new[] { UpgradeTypeBurst.Damage }, 1)]
    [InlineData(new[] { UpgradeTypePlayer.Hp, UpgradeTypePlayer.Speed }, new UpgradeTypeBurst[0], 2)]
    [InlineData(new UpgradeTypePlayer[0], new UpgradeTypeBurst[0], 0)]
    public void Thin_content_gives_a_shorter_offer_without_repeating_a_key(UpgradeTypePlayer[] player, UpgradeTypeBurst[] weapon, int offered)
    {
        var f = new RewardFixture(10).Build();
        f.Player.UpgradeData = RewardFixture.PlayerOffers(player);
        if (weapon.Length > 0)
        {
            // Both guns offer the same kinds, so a key drawn for one is taken for the other too.
            // One player kind and one shared weapon kind therefore give 2 rewards, not 3.
            f.Player.Weapons.Add((RewardFixture.Weapon("Gun", weapon), 2));
            f.Player.Weapons.Add((RewardFixture.Weapon("Pistol", weapon), 3));
        }
        f.Rewards.GenerateReward();

        var offer = f.Rewards.rewardData;
        Assert.Equal(offered, offer.Count);
        // Type and key are compared together, so a player upgrade and a weapon upgrade count as
        // different even if their keys match.
        Assert.Equal(offer.Count, offer.Select(r => (r.Type, r.UpgradeData.UpgradeKey)).Distinct().Count());
        // A short draw gives one warning in all, not one for each empty place, and an empty offer
        // gives one as well.
        Assert.Equal(1, Log.Collector.CountOf(LogType.Warning));
        Log.Collector.Clear();
    }

    [Fact]
    public void A_weapon_upgrade_names_the_weapon_and_its_next_level()
    {
        var f = new RewardFixture(10).Build();
        var gun = RewardFixture.Weapon("Gun", UpgradeTypeBurst.Ammo, UpgradeTypeBurst.Damage, UpgradeTypeBurst.FirePeriod);
        // At level 3 the gun can still be upgraded, and its three kinds fill the offer because the
        // player has no upgrades set.
        f.Player.Weapons.Add((gun, 3));
        f.Rewards.GenerateReward();

        // Cast throws on any other reward class, so it also checks that only weapon upgrades were
        // drawn.
        var offer = f.Rewards.rewardData.Cast<WeaponUpgradeRewardData>().ToList();
        Assert.Equal(3, offer.Count);
        Assert.All(offer, r => Assert.Equal((gun, 4, "Gun", "Gun"), ((WeaponDataBase)r.WeaponData, r.TargetLvl, r.Title, r.WeaponName)));
        Assert.Equal(3, offer.Select(r => r.UpgradeData.UpgradeKey).Distinct().Count());

        f.Rewards.RewardSelected(offer[1]);
        // The player must receive the very object that was picked, with its weapon and target
        // level.
        Assert.Same(offer[1], Assert.Single(f.Player.WeaponUpgrades));
    }

    [Fact]
    public void Opening_offers_only_weapons_not_held_and_reads_open_new_weapon()
    {
        var f = new RewardFixture(10).Build();
        var held = RewardFixture.Weapon("Gun", UpgradeTypeBurst.Ammo);
        var laser = RewardFixture.Weapon("Laser", UpgradeTypeBurst.Damage);
        // The held gun is at the top level and is also listed for opening, so it could appear only
        // if the controller failed to leave out held weapons.
        f.Player.Weapons.Add((held, 5));
        f.Player.ToOpen.AddRange([held, laser]);
        // The draw is random, so it is repeated to give a wrong offer more chances to appear.
        for (int i = 0; i < 10; i++)
        {
            f.Rewards.GenerateReward();
            Assert.All(f.Rewards.rewardData, r =>
            {
                var open = Assert.IsType<WeaponOpenRewardData>(r);
                Assert.Same(laser, open.WeaponData);
                Assert.Equal(("Open new weapon: Laser", "Laser", RewardRareness.Legendary, "Damage"), (r.Description, r.Title, r.Rareness, r.UpgradeData.UpgradeKey));
            });
        }
        // One weapon cannot fill three places, so the draws leave warnings in the log.
        Log.Collector.Clear();
    }

    // A weapon with several upgrade kinds gives another upgrade key each time it is asked: the offer still names it once.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_weapon_to_open_is_offered_once_in_a_draw_whatever_its_upgrade_kinds(int seed)
    {
        Rand.Seed(seed);
        var f = new RewardFixture(10).Build();
        var drone = RewardFixture.Weapon("Drone", UpgradeTypeBurst.Ammo, UpgradeTypeBurst.Damage, UpgradeTypeBurst.ReloadTime);
        // Three player kinds and the drone compete for three places, so a draw may leave the drone
        // out; the check is therefore at most one, not exactly one.
        f.Player.UpgradeData = RewardFixture.PlayerOffers(UpgradeTypePlayer.Hp, UpgradeTypePlayer.Speed, UpgradeTypePlayer.MiningSpd);
        f.Player.ToOpen.Add(drone);
        for (int i = 0; i < 10; i++)
        {
            f.Rewards.GenerateReward();
            Assert.True(f.Rewards.rewardData.Count(r => r is WeaponOpenRewardData) <= 1,
                string.Join(", ", f.Rewards.rewardData.Select(r => r.Description)));
        }
        Log.Collector.Clear();
    }

    [Fact]
    public void Picking_an_open_reward_for_a_weapon_held_meanwhile_adds_nothing()
    {
        var f = new RewardFixture(10).Build();
        var laser = RewardFixture.Weapon("Laser", UpgradeTypeBurst.Damage);
        var reward = new WeaponOpenRewardData { Type = RewardType.OpenNewWeapon, WeaponData = laser };
        // The first pick adds the weapon. The second finds it already held, adds nothing and logs
        // the single warning expected below.
        f.Rewards.RewardSelected(reward);
        f.Rewards.RewardSelected(reward);
        Assert.Single(f.Player.Weapons);
        Assert.Equal(1, Log.Collector.CountOf(LogType.Warning));
        Log.Collector.Clear();
        // A reward type outside the enum is refused with an exception, not ignored with a warning.
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Rewards.RewardSelected(new RewardDataBase { Type = (RewardType)9 }));
    }
}
