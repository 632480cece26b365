using QueltCore.Game.DataConfigs;
using QueltCore.Game.Settings;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.GameScene.Configs;

/// <summary>Buff drops of killed enemies: heal, magnet and gloves pickups with their chances (0 to 1), the healed points and the gloves' seconds.</summary>
public class ProductsDropData : SettingsSO
{
    public ProductDataConfig? _productHeal;
    public float _healDropChance;
    public float _healValue;
    public ProductDataConfig? _productMagnet;
    public float _magnetDropChance;
    public ProductDataConfig? _productGloves;
    public float _glovesDropChance;
    public float _glovesTime;

    public ProductDataConfig? productHeal => _productHeal;
    public float HealDropChance => _healDropChance;
    public float HealValue => _healValue;
    public ProductDataConfig? ProductMagnet => _productMagnet;
    public float MagnetDropChance => _magnetDropChance;
    public ProductDataConfig? ProductGloves => _productGloves;
    public float GlovesDropChance => _glovesDropChance;
    public float GlovesTime => _glovesTime;
}
