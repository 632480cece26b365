using Engine.Core;
using Engine.Mathematics;

namespace QueltCore.Game.Settings;

/// <summary>The colour roulette control: its sector prefab and the colours of its sectors.</summary>
[DoNotAutoCreateSettingsAsset]
public class ColorRouletteSettings : Settings<ColorRouletteSettings>
{
    /// <summary>Template of one sector; it carries the roulette-sector control.</summary>
    public GameObject? sectorPrefab;

    public Color[]? colors;
}
