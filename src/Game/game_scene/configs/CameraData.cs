using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>The camera shake of each kind.</summary>
public class CameraData : SettingsSO
{
    /// <summary>One shake: amplitude, frequency and seconds.</summary>
    [Serializable]
    public struct ShakeData
    {
        public float amplitude;
        public float frequency;
        public float time;
    }

    public Dictionary<CamShakeType, ShakeData> _shakeValue = new();

    public Dictionary<CamShakeType, ShakeData> ShakeValue => _shakeValue;
}
