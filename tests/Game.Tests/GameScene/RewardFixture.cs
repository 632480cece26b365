using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Drops;
using GameCore.GameScene.Rewards;
using QueltCore.Game.API;
using QueltCore.Game.DataConfigs;
using QueltCoreModules.QueltCore.Module.Haptic;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSignals;

namespace Game.Tests.GameScene;

/// <summary>
/// The level's experience and reward controllers over a character stand-in whose weapons and upgrade offers the test
/// sets: <see cref="Weapons"/> lists held weapons with their levels, <see cref="ToOpen"/> the weapons offered for opening.
/// </summary>
internal sealed class RewardFixture
{
    public readonly DiContainer Container = new();
    public readonly ExperienceData Experience = new();
    public readonly Character Player = new();
    public readonly Spawner Products = new();
    /// <summary>
    /// Null until Build has run, as is Rewards.
    /// </summary>
    public ExperienceController Xp = null!;
    public LvlRewardController Rewards = null!;

    /// <summary>
    /// The first number is the experience needed to leave level 1, the next to leave level 2, and
    /// so on; the last entry belongs to the top level.
    /// </summary>
    public RewardFixture(params int[] required)
    {
        Experience._requiredExperienceByLevel = [.. required];
        Container.BindInstance(new SignalHub("Scene"));
        Container.BindInstance(Experience);
        Container.Bind<IProductSpawner>().FromInstance(Products);
        Container.Bind<IRewardPlayer>().FromInstance(Player);
        Container.Bind<IHapticService>().FromInstance(new HapticService());
    }

    public RewardFixture Build()
    {
        // The experience controller is created and bound first, so that the container can supply
        // it to the reward controller.
        Xp = Container.Instantiate<ExperienceController>();
        Container.BindInstance(Xp);
        Rewards = Container.Instantiate<LvlRewardController>();
        return this;
    }

    /// <summary>
    /// Each kind becomes one possible upgrade of value 1, described as for example "Hp +{0}".
    /// Without arguments the player has nothing to offer.
    /// </summary>
    public static UpgradeDataPlayer PlayerOffers(params UpgradeTypePlayer[] kinds) => new()
    {
        _upgradeTypeData = [.. kinds.Select(k => new UpgradeDataPlayer.Data { upgradeType = k, UpgradeTypeData = new() { descriptionFormat = k + " +{0}", value = 1 } })],
    };

    /// <summary>
    /// Like the player's offers but with value 2. A weapon made without kinds has no upgrade to
    /// draw.
    /// </summary>
    public static WeaponDataBurst Weapon(string name, params UpgradeTypeBurst[] kinds) => new()
    {
        _name = name,
        _upgradeData = new UpgradeDataBurst
        {
            _upgradeTypeData = [.. kinds.Select(k => new UpgradeDataBurst.Data { upgradeType = k, UpgradeTypeData = new() { descriptionFormat = k + " +{0}", value = 2 } })],
        },
    };

    public static ExperienceProductView Pickup(int points)
    {
        var view = new GameObject("Exp").AddComponent<ExperienceProductView>();
        view.InitCost(points);
        return view;
    }

    /// <summary>
    /// Plays the player and its weapon controller in one object, so WeaponController returns the
    /// object itself. Chosen rewards are recorded, not carried out.
    /// </summary>
    internal sealed class Character : IRewardPlayer, IRewardWeaponController
    {
        public readonly List<UpgradeDataBase.UpgradeData> Upgrades = new();
        public readonly List<(WeaponDataBase data, int level)> Weapons = new();
        public readonly List<WeaponDataBase> ToOpen = new();
        public readonly List<WeaponUpgradeRewardData> WeaponUpgrades = new();

        public UpgradeDataBase UpgradeData { get; set; } = new UpgradeDataPlayer();

        public IRewardWeaponController WeaponController => this;

        /// <summary>
        /// Handed out unfiltered: a weapon already held stays in the list, so leaving it out is up
        /// to the reward controller.
        /// </summary>
        public IReadOnlyList<WeaponDataBase> WeaponsToOpen => ToOpen;

        public void Upgrade(UpgradeDataBase.UpgradeData upgradeData) => Upgrades.Add(upgradeData);

        /// <summary>
        /// Level 4 is the last that can still be upgraded; a weapon at 5 is left out. The entries
        /// are new objects on each call.
        /// </summary>
        public IReadOnlyList<IRewardWeapon> GetWeaponsToUpgrade() =>
            [.. Weapons.Where(w => w.level <= 4).Select(w => (IRewardWeapon)new Held(w.data, w.level))];

        public bool HasWeapon(WeaponDataBase weaponData) => Weapons.Exists(w => w.data == weaponData);

        /// <summary>
        /// Adds at level 1 without looking for duplicates, so a caller that skips HasWeapon would
        /// show up as a second entry.
        /// </summary>
        public void AddWeapon(WeaponDataBase weaponData) => Weapons.Add((weaponData, 1));

        /// <summary>
        /// Only the reward is noted; the level kept in Weapons does not change.
        /// </summary>
        public void UpgradeWeapon(WeaponUpgradeRewardData reward) => WeaponUpgrades.Add(reward);

        private sealed record Held(WeaponDataBase WeaponData, int Level) : IRewardWeapon;
    }

    internal sealed class Spawner : IProductSpawner
    {
        public readonly List<(ProductDataConfig config, DroppedPickup view)> Spawned = new();

        public Component Spawn(ProductDataConfig config, Transform? parent)
        {
            var view = new GameObject(config.id).AddComponent<DroppedPickup>();
            view.Transform.SetParent(parent);
            Spawned.Add((config, view));
            return view;
        }

        /// <summary>
        /// Hides the object but leaves it in Spawned, so tests can still count it.
        /// </summary>
        public void Despawn(Component product) => product.GameObject.SetActive(false);
    }

    internal sealed class DroppedPickup : ExperienceProductView
    {
        public int Drops;

        /// <summary>
        /// Counts the call without running the base drop, so the pickup stays where it was spawned.
        /// </summary>
        public override void Drop() => Drops++;
    }
}
