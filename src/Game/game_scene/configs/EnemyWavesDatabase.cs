using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>Wave plans; the level uses the first.</summary>
public class EnemyWavesDatabase : SettingsSO
{
    public List<EnemyLevelWavesConfig> _wavesConfigs = new();

    public List<EnemyLevelWavesConfig> WavesConfigs => _wavesConfigs;
}
