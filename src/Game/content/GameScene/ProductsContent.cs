/*
 * Makes the eight pickable products in its constructor, each by one call to Product with an id, a
 * colour, a badge glyph and a callback that builds the model. Product creates a config and a
 * template whose view component points back to it, runs the callback on the template's transform,
 * adds the trail and then links the view into the config. The floor builder takes Gem and Ingot as
 * what its ore blocks drop, and the two ore colours for their flecks and sparkles. A second
 * instance would hold different config objects under the same ids, so the users must share one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Drops;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The pickable products of the level: three experience crystals (blue, green, red by worth), the two ores the
/// blocks yield (gems from pink crystal veins, ingots from gold veins, both kept in the inventory), a heal, a magnet
/// and gloves. Each config's view template is a small primitive model on the "Pickable" layer with a trigger the
/// collect module meets and a short trail for the last leg of its flight; each config has a badge icon for the
/// inventory and the level screens. Build once per content set: the configs
/// are the identities the inventory and the pools key on.
/// </summary>
public sealed class ProductsContent
{
    /// <summary>
    /// Each id is used four times in Product: as the config's id, its name, the name of its badge
    /// and the name of its template.
    /// </summary>
    public const string ExpBlueId = "ExpBlue";
    public const string ExpGreenId = "ExpGreen";
    public const string ExpRedId = "ExpRed";
    public const string GemId = "Gem";
    public const string IngotId = "Ingot";
    public const string HealId = "Heal";
    public const string MagnetId = "Magnet";
    public const string GlovesId = "Gloves";

    public static readonly Color BlueXp = new(0.3f, 0.6f, 1f, 1f);
    public static readonly Color GreenXp = new(0.35f, 0.95f, 0.4f, 1f);
    public static readonly Color RedXp = new(1f, 0.3f, 0.3f, 1f);
    /// <summary>
    /// These two also colour the flecks and sparkles of the ore blocks, so changing one here keeps
    /// a block and its drop alike.
    /// </summary>
    public static readonly Color GemColor = new(1f, 0.42f, 0.8f, 1f);
    public static readonly Color GoldColor = new(1f, 0.8f, 0.25f, 1f);

    public ProductsContent()
    {
        // The three crystals differ only in colour and size: 0.26, 0.32 and 0.38, growing with
        // their worth.
        ExpBlue = Product<ExperienceProductView>(ExpBlueId, BlueXp, IconsContent.Glyph.Gem, view => Diamond(view, BlueXp, 0.26f));
        ExpGreen = Product<ExperienceProductView>(ExpGreenId, GreenXp, IconsContent.Glyph.Gem, view => Diamond(view, GreenXp, 0.32f));
        ExpRed = Product<ExperienceProductView>(ExpRedId, RedXp, IconsContent.Glyph.Gem, view => Diamond(view, RedXp, 0.38f));
        Gem = Product<OreProductView>(GemId, GemColor, IconsContent.Glyph.Gem, view => Diamond(view, GemColor, 0.34f));
        Ingot = Product<OreProductView>(IngotId, GoldColor, IconsContent.Glyph.Bar, view =>
            ContentShapes.Shape(view, Cube, "Ingot", new Vector3(0f, 0.1f, 0f), new Vector3(0.42f, 0.18f, 0.22f), GoldColor));
        Heal = Product<HealProductView>(HealId, new Color(1f, 0.25f, 0.3f, 1f), IconsContent.Glyph.Heart, view =>
        {
            ContentShapes.Shape(view, Sphere, "Orb", new Vector3(0f, 0.2f, 0f), new Vector3(0.4f), new Color(1f, 0.25f, 0.3f, 1f));
            // The bars are 0.46 long and the orb is 0.4 across with the same centre, so the white
            // cross stands out by 0.03 on each side.
            ContentShapes.Shape(view, Cube, "CrossA", new Vector3(0f, 0.2f, 0f), new Vector3(0.46f, 0.12f, 0.12f), Color.White);
            ContentShapes.Shape(view, Cube, "CrossB", new Vector3(0f, 0.2f, 0f), new Vector3(0.12f, 0.46f, 0.12f), Color.White);
        });
        Magnet = Product<MagnetView>(MagnetId, new Color(0.9f, 0.15f, 0.15f, 1f), IconsContent.Glyph.Magnet, view =>
        {
            var red = new Color(0.9f, 0.15f, 0.15f, 1f);
            // The parts form a U open at the top: the bow reaches up to 0.12, the arms run from
            // 0.10 to 0.42 and the tips from 0.41 to 0.51. The tips are 0.01 wider and deeper than
            // the arms, so where they overlap the white covers the red.
            ContentShapes.Shape(view, Cube, "Bow", new Vector3(0f, 0.06f, 0f), new Vector3(0.5f, 0.12f, 0.14f), red);
            ContentShapes.Shape(view, Cube, "ArmL", new Vector3(-0.19f, 0.26f, 0f), new Vector3(0.12f, 0.32f, 0.14f), red);
            ContentShapes.Shape(view, Cube, "ArmR", new Vector3(0.19f, 0.26f, 0f), new Vector3(0.12f, 0.32f, 0.14f), red);
            ContentShapes.Shape(view, Cube, "TipL", new Vector3(-0.19f, 0.46f, 0f), new Vector3(0.13f, 0.1f, 0.15f), Color.White);
            ContentShapes.Shape(view, Cube, "TipR", new Vector3(0.19f, 0.46f, 0f), new Vector3(0.13f, 0.1f, 0.15f), Color.White);
        });
        Gloves = Product<GlovesProductView>(GlovesId, new Color(1f, 0.55f, 0.1f, 1f), IconsContent.Glyph.Glove, view =>
        {
            var orange = new Color(1f, 0.55f, 0.1f, 1f);
            ContentShapes.Shape(view, Cube, "Palm", new Vector3(0f, 0.18f, 0f), new Vector3(0.34f, 0.3f, 0.16f), orange);
            // The thumb's inner side lies at x = -0.17, exactly the edge of the palm, so resizing
            // one means moving the other.
            ContentShapes.Shape(view, Cube, "Thumb", new Vector3(-0.22f, 0.2f, 0f), new Vector3(0.1f, 0.18f, 0.12f), orange);
            ContentShapes.Shape(view, Cube, "Cuff", new Vector3(0f, 0.01f, 0f), new Vector3(0.38f, 0.1f, 0.2f), new Color(0.3f, 0.3f, 0.35f, 1f));
        });
    }

    public ProductDataConfig ExpBlue { get; }
    public ProductDataConfig ExpGreen { get; }
    public ProductDataConfig ExpRed { get; }
    public ProductDataConfig Gem { get; }
    public ProductDataConfig Ingot { get; }
    public ProductDataConfig Heal { get; }
    public ProductDataConfig Magnet { get; }
    public ProductDataConfig Gloves { get; }

    /// <summary>
    /// The sequence is put together on every read, but its elements are the same config objects
    /// each time. A new product must be added here by hand.
    /// </summary>
    public IEnumerable<ProductDataConfig> All => [ExpBlue, ExpGreen, ExpRed, Gem, Ingot, Heal, Magnet, Gloves];

    public ProductDataConfig Experience(ExpType type) => type switch
    {
        ExpType.Blue => ExpBlue,
        ExpType.Green => ExpGreen,
        ExpType.Red => ExpRed,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No experience product of that colour."),
    };

    /// <summary>
    /// The config comes first because the view needs it, and viewPrefab is set last, when the
    /// template has its collider, model and trail.
    /// </summary>
    private static ProductDataConfig Product<TView>(string id, Color color, IconsContent.Glyph glyph, Action<Transform> model) where TView : PickableProductView
    {
        var config = new ProductDataConfig { id = id, Name = id, icon = IconsContent.Badge(id, color, glyph) };
        var template = GameObject.CreateTemplate(id);
        template.Layer = GameSceneLayers.Pickable;
        var view = template.AddComponent<TView>();
        view._dataConfig = config;
        view._collider = ContentShapes.Trigger(template, 0.35f, new Vector3(0f, 0.2f, 0f));
        view._flySideTime = 0.18f;
        view._flySideDistance = 0.8f;
        view._flyUpDistance = 1.2f;
        view._flyInTime = 0.25f;
        // An ease-in starts slowly and speeds up, so the product is fastest as it arrives.
        view._flyInEase = Engine.Tweening.Ease.InQuad;
        model(template.Transform);
        var trail = new GameObject("Trail", template.Transform).AddComponent<TrailRenderer>();
        trail.Time = 0.2f;
        trail.StartWidth = 0.16f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White;
        // White with zero alpha, not black, so the tail fades out without darkening.
        trail.EndColor = new Color(1f, 1f, 1f, 0f);
        view._trail = trail;
        config.viewPrefab = view;
        return config;
    }

    /// <summary>
    /// Tilting the cube by 45 degrees about two axes stands it near a corner. Its half diagonal is
    /// about 0.61 × size, less than the centre's height of 0.75 × size, so it stays clear of the
    /// template's origin at any size.
    /// </summary>
    private static void Diamond(Transform view, Color color, float size) =>
        ContentShapes.Shape(view, Cube, "Crystal", new Vector3(0f, size * 0.75f, 0f), new Vector3(size * 0.7f), new Vector3(45f, 0f, 45f), color);
}
