/*
 * Builds the level end window as a tree of objects and fills the fields of the LvlEndWindow
 * component on its root. Build lays out the backdrop, banners, results panel and continue button;
 * Banner, Row and Product each make one piece and return the part the window needs to keep. The
 * texts hold placeholders such as "0" for the component to replace. At the end the visible parts
 * are switched off one by one while the root, and so the component, stays active.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.UI;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using static QueltCore.Content.GameSceneUi.GameSceneUiBuild;
using static QueltCore.Content.GameSceneUi.GameSceneUiLook;

namespace QueltCore.Content.GameSceneUi;

/// <summary>
/// The level end window: a dark backdrop, the success and failure banners, the results panel (level, damage,
/// kills, one line per collectable product, the soft currency credited) and the continue button.
/// </summary>
public static class LvlEndWindowTemplate
{
    public const string Name = "LvlEndWindow";

    /// <summary>
    /// Adds one cell per product in list order; an empty list leaves the strip empty.
    /// </summary>
    public static GameObject Build(IReadOnlyList<ProductDataConfig> products)
    {
        var sprites = new GameSceneUiSprites();
        var root = Root(Name);
        var window = root.AddComponent<LvlEndWindow>();

        var tint = Full(root.Transform, "Tint");
        var tintImage = tint.GameObject.AddComponent<Image>();
        tintImage.Color = Shade;
        // The backdrop has no children, so this group's alpha fades it alone and leaves the
        // banners and panel untouched.
        window._tint = tint.GameObject.AddComponent<CanvasGroup>();

        // Both banners take the same place on the screen, so only one of them should be shown at a
        // time.
        window._lvlCompleteHolder = Banner(root.Transform, "Complete", WinTitle, Green).Transform;
        window._lvlFailHolder = Banner(root.Transform, "Fail", FailTitle, Red).Transform;

        var stats = Framed(root.Transform, "Stats", new Vector2(0f, StatsY), StatsSize, Gold, Panel);
        // The parent is the frame around the body, so the border hides together with the rows.
        window._statsHolder = stats.Transform.Parent!;
        Shaded(stats, "Title", new Vector2(0f, StatsSize.Y / 2f - 80f), new Vector2(800f, 100f), 72f, StatsTitle, Gold);
        // Centre of the first row, 430 - 200 = 230 above the panel's middle. The next rows fall at
        // 110 and -10, and the product strip at -140.
        float y = StatsSize.Y / 2f - 200f;
        window._levelText = Row(stats, "Level", LevelCaption, y, Cyan, sprites);
        window._dmgText = Row(stats, "Damage", DamageCaption, y - StatRowHeight, Red, sprites);
        window._killsText = Row(stats, "Kills", KillsCaption, y - StatRowHeight * 2f, Purple, sprites);

        var strip = Element(stats, "Products", new Vector2(0f, y - StatRowHeight * 3f - 10f), new Vector2(800f, 110f));
        var layout = strip.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Cells keep their own 200 × 100 size. Three of them with gaps of 24 take 648 of the
        // strip's 800.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        for (int i = 0; i < products.Count; i++)
            window._resourceCells.Add(Product(strip, products[i], ProductTints[i % ProductTints.Length], sprites));

        // Centred at -430 + 90 = -340, so its top at -280 stays below the product strip, which
        // ends at -195.
        var money = Flat(stats, "Money", new Vector2(0f, -StatsSize.Y / 2f + 90f), new Vector2(560f, 120f), PanelLight);
        window._moneyHolder = money.GameObject;
        Flat(money, "CoinRim", new Vector2(-170f, 0f), new Vector2(96f, 96f), new Color(0.8f, 0.55f, 0.1f, 1f), sprites.Disc);
        Flat(money, "Coin", new Vector2(-170f, 0f), new Vector2(76f, 76f), Gold, sprites.Disc);
        window._moneyText = Shaded(money, "Amount", new Vector2(50f, 0f), new Vector2(320f, 110f), 76f, "+0", Gold);
        window._moneyFormat = MoneyFormat;

        window._continueBtn = Button(root.Transform, "Continue", new Vector2(0f, ContinueY), ContinueSize, Green, ContinueLabel, out var label);
        label.FontSize = 64f;
        // Hidden until a level ends, as the window hides them at the ordered start: before that the tint would take
        // the level's first touch.
        foreach (var part in new Component[] { window._tint, window._lvlCompleteHolder, window._lvlFailHolder, window._statsHolder, window._continueBtn })
            part.GameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Returns the frame's image instead of the body, so the caller's reference covers border, fill
    /// and title together. The cast and lookup rely on Framed putting an Image on the body's
    /// parent.
    /// </summary>
    private static Image Banner(Component parent, string name, string title, Color color)
    {
        var body = Framed(parent, name, new Vector2(0f, BannerY), BannerSize, Gold, color, 10f);
        Shaded(body, "Title", Vector2.Zero, BannerSize - new Vector2(40f, 20f), 96f, title, Color.White);
        return (Image)body.Transform.Parent!.GameObject.GetComponent<Image>()!;
    }

    /// <summary>
    /// Returns only the value text, since the caption stays fixed. The caption is aligned left and
    /// the value right, so a longer number grows towards the caption and not off the row.
    /// </summary>
    private static Text Row(Component panel, string name, string caption, float y, Color dot, GameSceneUiSprites sprites)
    {
        var row = Flat(panel, name, new Vector2(0f, y), new Vector2(800f, 100f), PanelLight);
        Flat(row, "Dot", new Vector2(-350f, 0f), new Vector2(44f, 44f), dot, sprites.Disc);
        var label = Label(row, "Caption", new Vector2(-60f, 0f), new Vector2(480f, 90f), 52f, caption, Soft);
        label.Alignment = TextAnchor.MiddleLeft;
        var value = Label(row, "Value", new Vector2(250f, 0f), new Vector2(260f, 90f), 64f, "0", Color.White);
        value.Alignment = TextAnchor.MiddleRight;
        return value;
    }

    private static ResourceCell Product(Component strip, ProductDataConfig product, Color tint, GameSceneUiSprites sprites)
    {
        var back = Flat(strip, product.id, Vector2.Zero, new Vector2(200f, 100f), PanelLight);
        var cell = back.GameObject.AddComponent<ResourceCell>();
        cell._holder = back.GameObject;
        // Ties the cell to its product, so the amount can be matched by config and not by
        // position.
        cell._config = product;
        // An icon is drawn in white, which keeps its own colours. A product without one gets the
        // plain disc, coloured with the tint to tell it from its neighbours.
        var icon = Flat(back, "Icon", new Vector2(-55f, 0f), new Vector2(70f, 70f), product.icon ? Color.White : tint, product.icon ?? sprites.Disc);
        icon.PreserveAspect = true;
        cell._text = Label(back, "Amount", new Vector2(40f, 0f), new Vector2(110f, 90f), 52f, "0", Color.White);
        return cell;
    }
}
