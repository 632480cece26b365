using GameCore.GameScene.Configs;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The level's experience. A blue crystal (one per broken stone, and from the small enemies) is worth 1, green 5,
/// red 20. The need per level starts at 10 and grows by about 8 plus a little more each level, so the first
/// level-ups come every half minute and a four-to-five-minute level reaches level 8 to 10; the list holds
/// <see cref="Levels"/> entries, more than a level can reach, and the counter stops at its last entry.
/// </summary>
public static class ExperienceContent
{
    public const int Levels = 40;

    public static ExperienceData Build(ProductsContent products)
    {
        var data = new ExperienceData { Name = nameof(ExperienceData) };
        data._requiredExperienceByLevel.AddRange(Required());
        foreach (var (type, cost, chance) in new[] { (ExpType.Blue, 1, 1f), (ExpType.Green, 5, 0.9f), (ExpType.Red, 20, 1f) })
        {
            data._experienceProducts[type] = products.Experience(type);
            data._experienceCost[type] = cost;
            data._experienceDropChance[type] = chance;
        }
        return data;
    }

    /// <summary>Experience to pass each level, from level 1.</summary>
    public static IEnumerable<int> Required() =>
        Enumerable.Range(0, Levels).Select(i => (int)MathF.Round(10f + 8f * i + 1.2f * i * i));
}
