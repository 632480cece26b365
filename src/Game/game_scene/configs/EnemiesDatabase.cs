using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>The enemy kinds of a floor; a kind is the first entry of its type.</summary>
public class EnemiesDatabase : SettingsSO
{
    public List<EnemyConfig> _enemies = new();

    public List<EnemyConfig> Enemies => _enemies;

    /// <summary>The first config of <paramref name="type"/>, or none.</summary>
    public EnemyConfig? Get(EnemyType type)
    {
        foreach (var enemy in _enemies)
            if (enemy && enemy.Type == type)
                return enemy;
        return null;
    }
}
