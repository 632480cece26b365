using Engine.Mathematics;
using GameCore.GameScene.Dig;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The look and toughness of every block kind: its colour and how many strikes it takes. Soft sand breaks in two
/// strikes, the hardest in six; with a strike every 0.4 s soft rock gives way in under a second and hard rock
/// holds the character for two and a half. Crystals glow and take six.
/// </summary>
public static class StoneKinds
{
    public readonly record struct Kind(StoneType type, Color color, int health, bool crystal);

    public static readonly IReadOnlyList<Kind> All =
    [
        new(StoneType.Stone_00, new Color(0.87f, 0.77f, 0.55f, 1f), 2, false),
        new(StoneType.Stone_01, new Color(0.88f, 0.58f, 0.36f, 1f), 2, false),
        new(StoneType.Stone_02, new Color(0.74f, 0.39f, 0.29f, 1f), 2, false),
        new(StoneType.Stone_03, new Color(0.47f, 0.63f, 0.36f, 1f), 3, false),
        new(StoneType.Stone_04, new Color(0.30f, 0.58f, 0.56f, 1f), 3, false),
        new(StoneType.Stone_05, new Color(0.36f, 0.46f, 0.74f, 1f), 3, false),
        new(StoneType.Stone_06, new Color(0.60f, 0.52f, 0.78f, 1f), 4, false),
        new(StoneType.Stone_07, new Color(0.58f, 0.33f, 0.52f, 1f), 4, false),
        new(StoneType.Stone_08, new Color(0.63f, 0.63f, 0.66f, 1f), 4, false),
        new(StoneType.Stone_09, new Color(0.38f, 0.38f, 0.42f, 1f), 5, false),
        new(StoneType.Stone_10, new Color(0.62f, 0.31f, 0.15f, 1f), 5, false),
        new(StoneType.Stone_11, new Color(0.21f, 0.18f, 0.26f, 1f), 6, false),
        new(StoneType.Stone_12, new Color(0.93f, 0.91f, 0.86f, 1f), 6, false),
        new(StoneType.Crystal_Pink, new Color(1f, 0.45f, 0.82f, 1f), 6, true),
        new(StoneType.Crystal_Green, new Color(0.36f, 1f, 0.56f, 1f), 6, true),
    ];

    /// <summary>The thirteen rock kinds in order, softest first.</summary>
    public static readonly IReadOnlyList<Kind> Rocks = All.Where(k => !k.crystal).ToArray();

    /// <summary>The character's hand tool for each kind: the drill for rock, the chainsaw for crystals; every kind is listed once.</summary>
    public static Dictionary<WeaponType, List<StoneType>> ToolsByKind() => new()
    {
        [WeaponType.Drill] = All.Where(k => !k.crystal).Select(k => k.type).ToList(),
        [WeaponType.Chainsaw] = All.Where(k => k.crystal).Select(k => k.type).ToList(),
    };

    public static Kind Of(StoneType type)
    {
        foreach (var kind in All)
            if (kind.type == type) return kind;
        throw new ArgumentOutOfRangeException(nameof(type), type, "No block kind of that type; add it to StoneKinds.All.");
    }
}
