using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>The projectile of each kind; every kind must be present, since a floor builds one pool per kind.</summary>
public class ProjectileDatabase : SettingsSO
{
    public Dictionary<ProjectileType, ProjectileConfig> _projectileConfigs = new();

    public Dictionary<ProjectileType, ProjectileConfig> ProjectileConfigs => _projectileConfigs;
}
