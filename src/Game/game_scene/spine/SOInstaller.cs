using Engine.Injection;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Progression;
using QueltCore.Game.Settings;

namespace GameCore.GameScene.Spine;

/// <summary>
/// The level's data assets, bound for the whole project: each as its own instance, created at start, and only
/// when nothing is bound to its type yet, so a context that already has one (a test, a cheat) keeps it. An asset
/// left empty is not bound. The shipped asset is authored in content.
/// </summary>
public class SOInstaller : Settings<SOInstaller>, IInstaller
{
    public StoneTilesData? _stoneTilesData;
    public ExperienceData? _experienceData;
    public EnemyWavesDatabase? _enemyWavesDatabase;
    public EnemiesDatabase? _enemiesDatabase;
    public EnemiesDetectConfig? _enemiesDetectConfig;
    public ProjectileDatabase? _projectileDatabase;
    public ExtractorData? _extractorData;
    public DamageDrawData? _damageDrawData;
    public SoftCurrencyData? _softCurrencyData;
    public GlobalExperienceData? _globalExperienceData;
    public EnergyData? _energyData;
    public WeaponOpenDatabase? _weaponOpenDatabase;
    public LevelRewardData? _levelRewardData;
    public CameraData? _cameraData;
    public ProductsDropData? productsDropData;
    public FootstepsData? _footstepsData;
    public SoundData? _soundData;

    public void InstallBindings(DiContainer container)
    {
        Bind(container, _stoneTilesData);
        Bind(container, _experienceData);
        Bind(container, _enemyWavesDatabase);
        Bind(container, _enemiesDatabase);
        Bind(container, _enemiesDetectConfig);
        Bind(container, _projectileDatabase);
        Bind(container, _extractorData);
        Bind(container, _damageDrawData);
        Bind(container, _softCurrencyData);
        Bind(container, _globalExperienceData);
        Bind(container, _energyData);
        Bind(container, _weaponOpenDatabase);
        Bind(container, _levelRewardData);
        Bind(container, _cameraData);
        Bind(container, productsDropData);
        Bind(container, _footstepsData);
        Bind(container, _soundData);
    }

    private static void Bind<T>(DiContainer container, T? asset) where T : class
    {
        if (asset is null || container.HasBinding<T>()) return;
        container.BindInstance(asset).NonLazy();
    }
}
