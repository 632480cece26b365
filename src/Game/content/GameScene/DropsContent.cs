using GameCore.GameScene.Configs;

namespace QueltCore.Content.GameScene;

/// <summary>
/// Buff drops per killed enemy: a heal of 30 (a fifth of the starting health) one kill in 25, gloves (8 s of wider
/// digging) one in 50, a magnet that pulls in every crystal one in 70. With 150 to 200 kills in a level that is
/// six or seven heals, three or four gloves and two or three magnets.
/// </summary>
public static class DropsContent
{
    public static ProductsDropData Build(ProductsContent products) => new()
    {
        Name = nameof(ProductsDropData),
        _productHeal = products.Heal,
        _healDropChance = 0.04f,
        _healValue = 30f,
        _productMagnet = products.Magnet,
        _magnetDropChance = 0.014f,
        _productGloves = products.Gloves,
        _glovesDropChance = 0.02f,
        _glovesTime = 8f,
    };
}
