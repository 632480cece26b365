using QueltCore.Game.DataConfigs;
using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>Buff drops of killed enemies: heal, magnet and gloves pickups with their chances (0 to 1), the healed points and the gloves' seconds.</summary>
public class ProductsDropData : SettingsSO
{
    public IdDataConfig? _productHeal;
    public float _healDropChance;
    public float _healValue;
    public IdDataConfig? _productMagnet;
    public float _magnetDropChance;
    public IdDataConfig? _productGloves;
    public float _glovesDropChance;
    public float _glovesTime;

    public IdDataConfig? productHeal => _productHeal;
    public float HealDropChance => _healDropChance;
    public float HealValue => _healValue;
    public IdDataConfig? ProductMagnet => _productMagnet;
    public float MagnetDropChance => _magnetDropChance;
    public IdDataConfig? ProductGloves => _productGloves;
    public float GlovesDropChance => _glovesDropChance;
    public float GlovesTime => _glovesTime;
}
