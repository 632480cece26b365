/*
 * Builds the menu's main window as a tree of UI objects and hands the parts that change at run
 * time to the MenuWindowUIMain component. Build creates the top bar and level line first, then an
 * area between the bars and a fixed-size column inside it holding carousel, inventory and play
 * button. The helpers write texts, slider and button straight into the window's fields and return
 * the rectangles that have to move. Landscape runs last, because it records a second pose for
 * those finished rectangles.
 */
using QueltCore.Content.Windows;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using GameCore.Menu;
using QueltCore.Content.GameScene;
using QueltCore.Content.GameSceneUi;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using static QueltCore.Content.GameSceneUi.GameSceneUiBuild;

namespace QueltCore.Content.MenuScene;

/// <summary>
/// The main window: the top bar (balance, energy and its countdown), the stage and character level line, and the
/// middle column fitted between the bars: the planet carousel, the inventory cells and the pulsing play button.
/// </summary>
public static class MenuMainWindowBuild
{
    /// <summary>
    /// The window receives StageFormat and CharLevelFormat with {0} as the place for the number.
    /// The starting texts "Stage 1" and "Lv 0" are written out separately, so a change of wording
    /// has to be made in both places.
    /// </summary>
    public const string StageFormat = "Stage {0}";
    public const string CharLevelFormat = "Lv {0}";
    public const string FloorFormat = "FLOOR {0}";

    public static MenuWindowUIMain Build(Component holder, MenuSprites sprites, IReadOnlyList<PlanetCarouselBuild.Planet> planets,
        IReadOnlyList<ProductDataConfig> inventoryProducts, int battleCost)
    {
        var root = Full(holder, "Main Window");
        var window = root.GameObject.AddComponent<MenuWindowUIMain>();
        // The holder must already carry a Behaviour here. MenuSceneBuilder adds a RoutineHost to
        // it before calling Build, and the holder stays active when a tab hides this window.
        window._refillRoutineHost = holder.GameObject.GetComponent<Behaviour>();
        TopBar(root, sprites, window);
        var levels = LevelLine(root, sprites, window);

        var area = Full(root, "Column Area");
        // The area stretches with the window and gives up 150 + 200 on top (bar and level line)
        // and 210 + 20 below. On a 1920-high canvas that leaves 1340. The unequal margins shift
        // its centre by (210 - 150 - 200) / 2 + 10 = -60, so it runs from 350 below the top edge
        // to 230 above the bottom.
        area.SizeDelta = new Vector2(-40f, -(MenuLook.TopBarHeight + 200f + MenuLook.TabBarHeight + 20f));
        area.AnchoredPosition = new Vector2(0f, (MenuLook.TabBarHeight - MenuLook.TopBarHeight - 200f) / 2f + 10f);
        // The column keeps its fixed design size and is scaled as a whole against the area, so the
        // offsets of its children are in column units and need no change for other screens.
        var column = Element(area, "Column", Vector2.Zero, MenuLook.ColumnSize);
        column.GameObject.AddComponent<ScaleToFit>()._area = area;

        var carousel = PlanetCarouselBuild.Build(column, sprites, planets, window, new Vector2(0f, 250f)).GetComponent<RectTransform>()!;
        var inventory = Inventory(column, sprites, inventoryProducts, new Vector2(0f, -300f));
        var play = PlayButton(column, sprites, window, battleCost, new Vector2(0f, -540f));
        // Needs the finished parts: the landscape poses reuse the SizeDelta that each one was
        // built with.
        Landscape(root, levels, area, column, carousel, inventory, play);
        return window;
    }

    /// <summary>A wide window: the level line moves into the top bar and the column turns into a row, the carousel left of the inventory and play.</summary>
    private static void Landscape(RectTransform root, RectTransform levels, RectTransform area, RectTransform column, RectTransform carousel, RectTransform inventory, RectTransform play)
    {
        var layout = root.GameObject.AddComponent<OrientationLayout>();
        layout._root = root;
        var center = new Vector2(0.5f);
        layout.Add(levels, new OrientationLayout.Pose(Top, Top, new Vector2(0f, -MenuLook.TopBarHeight / 2f), levels.SizeDelta));
        // With the level line gone from above, the area gives up 150 + 210 + 30 = 390 in height.
        // Its centre moves up by (210 - 150) / 2 = 30, which leaves a gap of 15 to each bar.
        layout.Add(area, new OrientationLayout.Pose(Vector2.Zero, Vector2.One, new Vector2(0f, (MenuLook.TabBarHeight - MenuLook.TopBarHeight) / 2f),
            new Vector2(-40f, -(MenuLook.TopBarHeight + MenuLook.TabBarHeight + 30f))));
        layout.Add(column, new OrientationLayout.Pose(center, center, Vector2.Zero, MenuLook.LandscapeRowSize));
        layout.Add(carousel, new OrientationLayout.Pose(center, center, new Vector2(-420f, -10f), carousel.SizeDelta));
        layout.Add(inventory, new OrientationLayout.Pose(center, center, new Vector2(480f, 140f), inventory.SizeDelta));
        layout.Add(play, new OrientationLayout.Pose(center, center, new Vector2(480f, -120f), play.SizeDelta));
    }

    private static void TopBar(Component root, MenuSprites sprites, MenuWindowUIMain window)
    {
        var bar = Flat(root, "Top Bar", new Vector2(0f, -MenuLook.TopBarHeight / 2f), new Vector2(0f, MenuLook.TopBarHeight), MenuLook.Bar, null, Top);
        var rect = bar.GetComponent<RectTransform>()!;
        // Flat anchors the bar to a single point. Spreading the anchors over the whole top edge
        // turns the width of 0 into "as wide as the parent", while the height stays as given.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);

        var coins = Pill(bar, sprites, "Balance", new Vector2(230f, 0f), new Vector2(380f, 100f), Left);
        Flat(coins, "Coin", new Vector2(-130f, 0f), new Vector2(78f), MenuLook.Gold, sprites.Planet);
        window._softCurrencyText = Shaded(coins, "Amount", new Vector2(40f, 0f), new Vector2(260f, 90f), 56f, "0", MenuLook.Gold, TextAnchor.MiddleLeft);

        var energy = Pill(bar, sprites, "Energy", new Vector2(-230f, 0f), new Vector2(380f, 100f), new Vector2(1f, 0.5f));
        Flat(energy, "Bolt", new Vector2(-130f, 0f), new Vector2(78f), Color.White, IconsContent.Badge("MenuEnergy", new Color(0.2f, 0.7f, 0.9f, 1f), IconsContent.Glyph.Beam));
        window._energyAmountText = Shaded(energy, "Amount", new Vector2(40f, 0f), new Vector2(260f, 90f), 54f, "0/0", MenuLook.Energy, TextAnchor.MiddleLeft);
        // Hangs under the pill and past the bar's lower edge: it ends 171 below the top of the
        // window, just above the level line, which starts at 175 in the upright layout.
        window._energyRefilltimeText = Label(energy, "Refill", new Vector2(40f, -74f), new Vector2(260f, 44f), 36f, "00:00", MenuLook.Soft);
        window._energyRefilltimeText.Alignment = TextAnchor.MiddleLeft;
    }

    private static RectTransform LevelLine(Component root, MenuSprites sprites, MenuWindowUIMain window)
    {
        // Centred 100 under the top bar, the line covers 175 to 325 below the top edge, inside the
        // 200 that Build reserves for it.
        var line = Element(root, "Levels", new Vector2(0f, -MenuLook.TopBarHeight - 100f), new Vector2(1000f, 150f), Top);
        var stage = Pill(line, sprites, "Stage", new Vector2(-300f, 0f), new Vector2(360f, 110f));
        window._stageLevelFormat = StageFormat;
        window._stageLevelText = Shaded(stage, "Text", Vector2.Zero, new Vector2(340f, 100f), 56f, "Stage 1", Color.White);

        var character = Pill(line, sprites, "Character", new Vector2(200f, 0f), new Vector2(560f, 110f));
        Flat(character, "Badge", new Vector2(-225f, 0f), new Vector2(84f), Color.White, IconsContent.Badge("MenuCharacter", MenuLook.Xp, IconsContent.Glyph.Heart));
        window._charLvlFormat = CharLevelFormat;
        window._charLvlText = Shaded(character, "Level", new Vector2(-95f, 0f), new Vector2(160f, 90f), 48f, "Lv 0", Color.White, TextAnchor.MiddleLeft);
        window._levelSlider = Bar(character, "Progress", new Vector2(120f, 0f), new Vector2(250f, 34f), MenuLook.Xp);
        // The shared bar's track is made for the level's bright backdrop; on the dark pill it needs light.
        window._levelSlider.GetComponent<Image>()!.Color = MenuLook.XpTrack;
        return line;
    }

    private static RectTransform Inventory(Component column, MenuSprites sprites, IReadOnlyList<ProductDataConfig> products, Vector2 position)
    {
        var row = Element(column, "Inventory", position, new Vector2(900f, MenuLook.InventoryCellSize.Y));
        var ui = row.GameObject.AddComponent<InventoryUI>();
        float step = MenuLook.InventoryCellSize.X + 40f;
        // Centres the row on x = 0. With two products the step is 300 + 40 = 340 and x0 is -170,
        // so the cells sit at -170 and 170; one product sits at 0, and an empty list gives a row
        // without cells.
        float x0 = -(products.Count - 1) * step / 2f;
        for (int i = 0; i < products.Count; i++)
        {
            var product = products[i];
            var cell = Pill(row, sprites, "Cell " + product.id, new Vector2(x0 + i * step, 0f), MenuLook.InventoryCellSize);
            // Tints go by position in the list, and products beyond the end of the tint array get
            // white. The tint shows only for a product without an icon; an icon keeps its own
            // colours.
            var tint = i < GameSceneUiLook.ProductTints.Length ? GameSceneUiLook.ProductTints[i] : Color.White;
            Flat(cell, "Icon", new Vector2(-95f, 0f), new Vector2(86f), product.icon ? Color.White : tint, product.icon);
            var inventoryCell = cell.GameObject.AddComponent<InventoryCell>();
            inventoryCell._targetProduct = product;
            inventoryCell._amountText = Shaded(cell, "Amount", new Vector2(40f, 0f), new Vector2(180f, 90f), 54f, "0", Color.White, TextAnchor.MiddleLeft);
            ui._cells.Add(inventoryCell);
        }
        return row;
    }

    private static RectTransform PlayButton(Component column, MenuSprites sprites, MenuWindowUIMain window, int battleCost, Vector2 position)
    {
        var holder = Element(column, "Play Holder", position, MenuLook.PlaySize);
        // Added before the button so that it is drawn behind it; the 12 units of offset leave a
        // darker lower edge visible.
        Flat(holder, "Shadow", new Vector2(0f, -12f), MenuLook.PlaySize, MenuLook.PlayEdge, sprites.Rounded);
        var image = Flat(holder, "Play", Vector2.Zero, MenuLook.PlaySize, MenuLook.Play, sprites.Rounded);
        // The button gets its clicks through this image, so the image has to be a raycast target.
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // Copies the button's colour set and replaces the disabled colour alone.
        button.Colors = button.Colors with { DisabledColor = new Color(0.55f, 0.58f, 0.62f, 1f) };
        Shaded(image, "Label", new Vector2(0f, 18f), new Vector2(600f, 110f), 92f, "PLAY", Color.White);
        // The cost is fixed when the scene is built; MenuSceneBuilder passes 0 if there is no
        // energy data.
        Label(image, "Cost", new Vector2(0f, -58f), new Vector2(600f, 50f), 38f, $"{battleCost} energy", new Color(0.9f, 1f, 0.9f, 1f));
        window._playBtn = button;
        // The window gets the holder rather than the button, so whatever it does to this transform
        // carries shadow and button together.
        window._btnHolder = holder.Transform;
        return holder;
    }

    /// <summary>A dark rounded pill that takes no input.</summary>
    public static Image Pill(Component parent, MenuSprites sprites, string name, Vector2 position, Vector2 size, Vector2? anchor = null) =>
        Flat(parent, name, position, size, MenuLook.Pill, sprites.Rounded, anchor);
}
