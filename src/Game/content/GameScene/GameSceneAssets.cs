using GameCore.GameScene.Configs;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Spine;

namespace QueltCore.Content.GameScene;

/// <summary>
/// One set of the level's data assets, built together because they refer to one another (the waves to the enemy
/// configs, the weapons to the projectiles, the drops and experience to the products). Each field is the asset the
/// level's settings installer binds under its type; the products, weapons and player upgrades are what the floors
/// and the character template take from it. Build one set per content registration; every floor of that set
/// shares it.
/// </summary>
public sealed class GameSceneAssets
{
    public GameSceneAssets()
    {
        products = new ProductsContent();
        enemyConfigs = EnemiesContent.Kinds.Select(EnemiesContent.Config).ToList();
        var bullet = ProjectilesContent.Bullet();
        var grenade = ProjectilesContent.Grenade();
        var electricity = ProjectilesContent.Electricity();
        weapons = new WeaponsContent(bullet, grenade, electricity);

        stoneTilesData = StoneTilesContent.Build();
        experienceData = ExperienceContent.Build(products);
        enemyWavesDatabase = WavesContent.Database(Enemy);
        enemiesDatabase = EnemiesContent.Database(enemyConfigs);
        enemiesDetectConfig = EnemiesContent.DetectConfig();
        projectileDatabase = ProjectilesContent.Database(bullet, grenade, electricity);
        extractorData = ExtractorContent.Build();
        damageDrawData = DamageDrawContent.Build();
        softCurrencyData = ProgressionContent.SoftCurrency();
        globalExperienceData = ProgressionContent.GlobalExperience();
        energyData = ProgressionContent.Energy();
        weaponOpenDatabase = weapons.OpenDatabase;
        levelRewardData = ProgressionContent.LevelReward(products.Gem);
        cameraData = CameraContent.Build();
        productsDropData = DropsContent.Build(products);
        footstepsData = FootstepsContent.Build();
        soundData = SoundContent.Build();
    }

    public readonly ProductsContent products;
    public readonly WeaponsContent weapons;
    public readonly List<EnemyConfig> enemyConfigs;

    public readonly StoneTilesData stoneTilesData;
    public readonly ExperienceData experienceData;
    public readonly EnemyWavesDatabase enemyWavesDatabase;
    public readonly EnemiesDatabase enemiesDatabase;
    public readonly EnemiesDetectConfig enemiesDetectConfig;
    public readonly ProjectileDatabase projectileDatabase;
    public readonly ExtractorData extractorData;
    public readonly DamageDrawData damageDrawData;
    public readonly SoftCurrencyData softCurrencyData;
    public readonly GlobalExperienceData globalExperienceData;
    public readonly EnergyData energyData;
    public readonly WeaponOpenDatabase weaponOpenDatabase;
    public readonly LevelRewardData levelRewardData;
    public readonly CameraData cameraData;
    public readonly ProductsDropData productsDropData;
    public readonly FootstepsData footstepsData;
    public readonly SoundData soundData;

    public EnemyConfig Enemy(EnemyType type) =>
        enemyConfigs.FirstOrDefault(c => c.Type == type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "No enemy config of that kind.");

    /// <summary>The settings installer asset holding all seventeen assets of this set.</summary>
    public SOInstaller SettingsInstaller() => new()
    {
        Name = nameof(SOInstaller),
        _stoneTilesData = stoneTilesData,
        _experienceData = experienceData,
        _enemyWavesDatabase = enemyWavesDatabase,
        _enemiesDatabase = enemiesDatabase,
        _enemiesDetectConfig = enemiesDetectConfig,
        _projectileDatabase = projectileDatabase,
        _extractorData = extractorData,
        _damageDrawData = damageDrawData,
        _softCurrencyData = softCurrencyData,
        _globalExperienceData = globalExperienceData,
        _energyData = energyData,
        _weaponOpenDatabase = weaponOpenDatabase,
        _levelRewardData = levelRewardData,
        _cameraData = cameraData,
        productsDropData = productsDropData,
        _footstepsData = footstepsData,
        _soundData = soundData,
    };
}
