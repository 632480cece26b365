using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.GameScene;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Weapons;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Drops;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Rewards;
using GameCore.GameScene.UI;
using QueltCore.Content.GameSceneUi;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Misc;
using QueltCoreModules.QueltCore.Module.Haptic;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSignals;

namespace Game.Tests.GameSceneUi;

/// <summary>
/// The level's screens as shipped, placed by <see cref="GameSceneUiContent.Install"/> over real experience, reward,
/// stats, saves and inventory controllers, with stand-ins for the extraction, the waves (whose wave index the test
/// sets) and the player (a real player damage receiver of 160 hp and a list of test weapons). Runs on the host
/// already started (a desktop host for pictures) or on its own headless host; steps go to that host's loop.
/// </summary>
internal sealed class LevelUiWorld : IDisposable
{
    /// <summary>The products the templates know, shared by every world because templates are registered once.</summary>
    public static readonly ProductDataConfig Ore = new() { id = "Ore" };
    public static readonly ProductDataConfig Crystal = new() { id = "Crystal" };
    public static readonly ProductDataConfig Gem = new() { id = "Gem" };
    public static readonly IReadOnlyList<ProductDataConfig> Products = [Ore, Crystal, Gem];
    /// <summary>
    /// Feeds both the database and the templates, so the wave bar has a stage for each configured
    /// wave. Valid wave indexes are 0 to 3.
    /// </summary>
    public const int WaveCount = 4;
    public const float ExtractionSeconds = 75f;
    public const int RerollCost = 2;

    /// <summary>
    /// Null when the caller has started a host already; then that caller also disposes it.
    /// </summary>
    public readonly HeadlessHost? Host;
    public readonly DiContainer Container = new();
    // Never injected: the windows only listen to its signals, which the tests dispatch.
    public readonly ExtractionController ExtractionSignals = new();
    public readonly Waves WavesState = new();
    public readonly PlayerStandIn Player;
    public readonly RewardFixture.Character RewardPlayer = new();
    public readonly InitializeInOrderController Order;
    public readonly SavesController Saves;
    public readonly GlobalInventoryController Inventory;
    public readonly ExperienceController Xp;
    public readonly GameStatsCollectController Stats;
    public readonly LvlRewardController Rewards;
    public readonly LevelUi Ui;

    /// <summary>
    /// Pass false for ownHost when a host is already running. Without requiredXp the levels need
    /// 10, 20, 30 and 40 points.
    /// </summary>
    public LevelUiWorld(bool ownHost = true, params int[] requiredXp)
    {
        if (ownHost) Host = new HeadlessHost();
        // Icons are textures of this host's run: drawn anew for each world.
        Ore.icon = Icon(new Color(0.95f, 0.6f, 0.2f, 1f));
        Crystal.icon = Icon(new Color(0.5f, 0.85f, 1f, 1f));
        Gem.icon = Icon(new Color(0.95f, 0.4f, 0.8f, 1f));
        // Comes before SavesController is created below, so the saves start from the restarted
        // folder.
        TempDataFolder.Restart();
        Log.Collector.Clear();
        // Order matters from here on: Instantiate resolves constructor needs from what is already
        // bound, so each controller is bound before the ones that may ask for it.
        var c = Container;
        c.BindInstance(new SignalHub("Scene"));
        c.Bind<EngineEventProvider>().FromNewComponentOnNewGameObject().AsSingle();
        c.BindInstance(c.Instantiate<CoroutineRunner>());
        c.BindInstance(new EnergyData { _maxEnergy = 100, _battleCost = 10, _refillTime = 3, _refillValue = 5 });
        c.BindInstance(new GlobalExperienceData { _expForOneLevel = 10 });
        Saves = c.Instantiate<SavesController>();
        c.BindInstance(Saves);
        Inventory = c.Instantiate<GlobalInventoryController>();
        c.BindInstance(Inventory);
        // One object serves both interfaces, so a wave signal sent by a test reaches the screens
        // and the statistics alike.
        c.Bind<IEnemyWavesSignals>().FromInstance(WavesState);
        c.Bind<ILevelUiWaves>().FromInstance(WavesState);
        c.BindInstance(ExtractionSignals);
        var haptic = new HapticService();
        c.Bind<IHapticService>().FromInstance(haptic);
        Player = new PlayerStandIn(CreatureFixture.Player(Saves, new CreatureFixture.RecordingShake(), haptic).Receiver);
        c.Bind<ILevelUiPlayer>().FromInstance(Player);
        c.BindInstance(new ExperienceData { _requiredExperienceByLevel = requiredXp.Length > 0 ? [.. requiredXp] : [10, 20, 30, 40] });
        c.Bind<IProductSpawner>().FromInstance(new RewardFixture.Spawner());
        Xp = c.Instantiate<ExperienceController>();
        c.BindInstance(Xp);
        Stats = c.Instantiate<GameStatsCollectController>();
        c.BindInstance(Stats);
        RewardPlayer.UpgradeData = RewardFixture.PlayerOffers(UpgradeTypePlayer.Hp, UpgradeTypePlayer.MiningSpd, UpgradeTypePlayer.Speed);
        c.Bind<IRewardPlayer>().FromInstance(RewardPlayer);
        Rewards = c.Instantiate<LvlRewardController>();
        c.BindInstance(Rewards);
        c.BindInstance(new LevelRewardData { _rerollProduct = Gem, _rerollCost = RerollCost });
        c.BindInstance(new ExtractorData { _extractioinTime = ExtractionSeconds });
        var database = new EnemyWavesDatabase();
        // Four waves of 30 s each make the 120 s over which the wave bar fills.
        database._wavesConfigs.Add(new EnemyLevelWavesConfig { _waves = [.. Enumerable.Range(0, WaveCount).Select(_ => new WaveDataStruct { WaveDuration = 30f })] });
        c.BindInstance(database);
        c.Bind<MenuSceneExit>().AsSingle();
        Order = c.Instantiate<InitializeInOrderController>();
        // Removes the wait from the ordered initialisation, so tests need not step frames for it.
        Order.delay = 0;
        c.BindInstance(Order);

        // Templates must be registered before Install places the screens. Initialize comes last,
        // when the screens and controllers it may start all exist.
        GameSceneUiContent.Register(Products, WaveCount);
        Ui = GameSceneUiContent.Install(c);
        Order.Initialize();
    }

    /// <summary>A product icon: a disc of <paramref name="color"/> with a lighter core.</summary>
    public static Sprite Icon(Color color)
    {
        const int size = 48;
        var texture = new Texture2D(size, size) { Name = "Icon" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Measures from the pixel's centre, hence the added 0.5, to the middle of the 48
                // pixel square.
                float dx = x + 0.5f - size / 2f, dy = y + 0.5f - size / 2f, r = MathF.Sqrt(dx * dx + dy * dy);
                // Gives the disc a soft edge one pixel wide: r = 20 is opaque, r = 23.5 gives 0.5,
                // and a corner at about 33 is clamped to 0.
                float alpha = Math.Clamp(size / 2f - r, 0f, 1f);
                // The lighter core reaches 48 / 5 = 9.6 pixels from the centre.
                var c = r < size / 5f ? Color.Lerp(color, Color.White, 0.5f) : color;
                texture.SetPixel(x, y, c.WithAlpha(alpha));
            }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new System.Numerics.Vector2(0.5f), size);
    }

    /// <summary>
    /// Looks on the HUD's root object only; the null check is suppressed, so a missing component
    /// shows up as a null reference in the test.
    /// </summary>
    public T Hud<T>() where T : Component => Ui.Hud.GetComponent<T>()!;

    /// <summary>Game frames of <paramref name="delta"/> real seconds each, on whichever host runs.</summary>
    public void Frames(int frames, float delta = 0.02f)
    {
        // Taken from the runtime, not from Host, because Host is null when a desktop host is in
        // use.
        var loop = EngineRuntime.Loop!;
        for (int i = 0; i < frames; i++) loop.Frame(delta);
    }

    /// <summary>
    /// Rounds to the nearest whole frame so that float error cannot lose one: 1.1 s at 0.02 gives
    /// 55 frames.
    /// </summary>
    public void RealSeconds(float seconds, float delta = 0.02f) => Frames((int)MathF.Round(seconds / delta), delta);

    public void Dispose()
    {
        // Controllers are disposed while the host still runs, and the host goes last.
        Inventory.Dispose();
        Saves.Dispose();
        // The time settings are static, so a scale of 0 left by the pause window would freeze the
        // next test.
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        Host?.Dispose();
    }

    internal sealed class Waves : ILevelUiWaves, IEnemyWavesSignals
    {
        /// <summary>
        /// Set by the test alone; dispatching OnWaveStart does not change it.
        /// </summary>
        public int CurWave { get; set; }

        public TheSignal<int> OnWaveStart { get; } = new();

        public TheSignal<EnemyUnit> OnBossProvided { get; } = new();

        public TheSignal<CreatureBase> OnEnemySpawn { get; } = new();

        /// <summary>
        /// Kill dispatches here with a fresh 10 hp enemy that was never hit, so it counts as a
        /// death without adding damage.
        /// </summary>
        public TheSignal<CreatureBase> OnEnemyDeath { get; } = new();
    }

    internal sealed class PlayerStandIn(DamageReceiverBase receiver) : ILevelUiPlayer
    {
        public readonly List<WeaponBase> Held = new();

        public DamageReceiverBase Receiver { get; } = receiver;

        public IReadOnlyList<WeaponBase> Weapons => Held;

        public TheSignal<WeaponBase> OnAddWeapon { get; } = new();

        public TestWeapon Add(string name, int level = 1)
        {
            var weapon = new GameObject(name).AddComponent<TestWeapon>();
            weapon.Init(new WeaponDataBurst { _name = name, _ammoAmount = 10 }, Receiver.Owner, null, null, null);
            // Weapons start at level 1, so level 3 takes two upgrades. They run before the
            // dispatch, so listeners see the final level, and the weapon is already in Held when
            // they are called.
            for (int i = 1; i < level; i++) weapon.Upgrade(default);
            Held.Add(weapon);
            OnAddWeapon.Dispatch(weapon);
            return weapon;
        }
    }

    internal sealed class TestWeapon : WeaponBase;

    /// <summary>An enemy killed in the level, for the statistics.</summary>
    public void Kill() => WavesState.OnEnemyDeath.Dispatch(CreatureFixture.Enemy(10f, withEffects: false).Unit);

    /// <summary>
    /// Any type other than the two weapon kinds falls through to a player upgrade. The target level
    /// matters only for a weapon upgrade, and the weapon name is ignored for the player.
    /// </summary>
    public static RewardDataBase Reward(RewardType type, string description, int targetLvl = 0, string weaponName = "") => type switch
    {
        RewardType.WeaponUpgrade => new WeaponUpgradeRewardData
        {
            Type = type, Description = description, TargetLvl = targetLvl, WeaponName = weaponName, Title = weaponName,
            UpgradeData = new UpgradeDataBase.UpgradeData { UpgradeKey = "Dmg", Description = description },
        },
        RewardType.OpenNewWeapon => new WeaponOpenRewardData
        {
            Type = type, Description = description, WeaponData = new WeaponDataBurst { _name = weaponName },
            UpgradeData = new UpgradeDataBase.UpgradeData { UpgradeKey = "Open" },
        },
        _ => new PlayerUpgradeRewardData
        {
            Type = type, Description = description, Title = "Player",
            UpgradeData = new UpgradeDataBase.UpgradeData { UpgradeKey = nameof(UpgradeTypePlayer.Hp), Value = 10f, Description = description },
        },
    };

}
