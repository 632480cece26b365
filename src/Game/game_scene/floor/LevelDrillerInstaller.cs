using Engine.Injection;
using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Floor;

/// <summary>
/// The floor's object-context installer, on the floor root beside <see cref="LevelDriller"/>: binds the floor's
/// scene objects, its controllers and the pooled factories of enemies, projectiles, footsteps, damage numbers and
/// the extractor, all ending with the floor.
/// </summary>
public class LevelDrillerInstaller : ComponentInstaller
{
    public EnemiesDatabase? _enemyDatabase;
    public ProjectileDatabase? _projectileDatabase;
    public ExtractorData? _extractorData;
    public DamageDrawData? _damageDrawData;
    public FootstepsData? _footstepsData;

    public override void InstallBindings()
    {
    }
}
