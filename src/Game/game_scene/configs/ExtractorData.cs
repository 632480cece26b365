using Engine.Core;
using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>The extractor's template and the seconds an extraction takes.</summary>
public class ExtractorData : SettingsSO
{
    public GameObject? _prefab;
    public float _extractioinTime;

    public GameObject? Prefab => _prefab;
    public float ExtractioinTime => _extractioinTime;
}
