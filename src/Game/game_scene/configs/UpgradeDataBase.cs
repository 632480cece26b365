using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>
/// A list of upgrade offers; <see cref="GetUpgradeData"/> offers one of them at random. The base offers the empty
/// value. The random source is <see cref="Rand.Source"/> unless a test gives its own.
/// </summary>
public abstract class UpgradeDataBase : SettingsSO
{
    /// <summary>One offer: its key (the kind's name), the filled description, the value and the icon.</summary>
    public struct UpgradeData
    {
        public string UpgradeKey;
        public string Description;
        public float Value;
        public Sprite? Ico;
    }

    /// <summary>How one upgrade kind is offered: a description format with one placeholder {0}, a value and an icon.</summary>
    [Serializable]
    public struct UpgradeTypeData
    {
        public string descriptionFormat;
        public float value;
        public Sprite? ico;
    }

    /// <summary>The source of the random pick; <see cref="Rand.Source"/> when none is given.</summary>
    public RandomSource? random;

    public virtual UpgradeData GetUpgradeData() => default;
}
