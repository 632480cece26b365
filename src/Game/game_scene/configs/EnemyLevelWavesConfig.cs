using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>The ordered waves of a level.</summary>
public class EnemyLevelWavesConfig : SettingsSO
{
    public List<WaveDataStruct> _waves = new();

    public List<WaveDataStruct> Waves => _waves;
}
