/*
 * Builds the upgrades window as a tree of UI objects under the holder and hands back its window
 * component with the references filled in. Build lays out the title and a column area, gives the
 * column a vertical layout, then calls CellTemplate for one complete cell. The window receives
 * just the column and that template; no cell is created for an actual upgrade here. Positions are
 * fixed design units, so a changed cell size in MenuLook also moves the column height but not the
 * parts inside a cell.
 */
using QueltCore.Content.Windows;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using GameCore.Menu;
using QueltCore.Content.GameScene;
using static QueltCore.Content.GameSceneUi.GameSceneUiBuild;

namespace QueltCore.Content.MenuScene;

/// <summary>The upgrades window: a title, a column the cells fill top down, and the inactive cell template they are copied from.</summary>
public static class MenuUpgradesWindowBuild
{
    /// <summary>
    /// The placeholder takes the level number, so level 3 reads "Lv 3".
    /// </summary>
    public const string LevelFormat = "Lv {0}";

    public static MenuWindowUIUpgrades Build(Component holder, MenuSprites sprites, Sprite? crystalIcon)
    {
        var root = Full(holder, "Upgrades Window");
        var window = root.GameObject.AddComponent<MenuWindowUIUpgrades>();
        root.GameObject.AddComponent<UpgradesInstaller>();
        MenuEmptyWindowBuild.Title(root, "UPGRADES");

        var area = Full(root, "Cells Area");
        // With stretched anchors and a centred pivot, size and offset work as a pair. The area
        // ends 280 units below the top, leaving room for the title, and TabBarHeight + 20 above
        // the bottom, with 20 free at each side. Changing one line alone shifts both edges.
        area.SizeDelta = new Vector2(-40f, -(260f + MenuLook.TabBarHeight + 40f));
        area.AnchoredPosition = new Vector2(0f, (MenuLook.TabBarHeight - 260f) / 2f);
        // Room for three cells with a 30 unit gap each; the last gap is spare and ends up at the
        // bottom, since the layout aligns to the top.
        var column = Element(area, "Cells", Vector2.Zero, new Vector2(MenuLook.UpgradeCellSize.X, 3f * (MenuLook.UpgradeCellSize.Y + 30f)));
        var fit = column.GameObject.AddComponent<ScaleToFit>();
        fit._area = area;
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 30f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The group only positions the cells: with control and expansion off, each keeps the size
        // its template gave it.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        window._holder = column.Transform;
        // The template hangs on the root and not on the column, so the layout group does not
        // reserve a place for it.
        window._cellTemplate = CellTemplate(root, sprites, crystalIcon);
        return window;
    }

    private static UpgradeCell CellTemplate(Component root, MenuSprites sprites, Sprite? crystalIcon)
    {
        var size = MenuLook.UpgradeCellSize;
        var panel = Flat(root, "Cell Template", Vector2.Zero, size, MenuLook.PanelEdge, sprites.Rounded);
        // Ten units smaller than the panel, which leaves a 5 unit edge of the panel's colour all
        // round.
        var body = Flat(panel, "Body", Vector2.Zero, size - new Vector2(10f), MenuLook.Panel, sprites.Rounded);
        var cell = panel.GameObject.AddComponent<UpgradeCell>();
        cell._ico = Flat(body, "Icon", new Vector2(-370f, 20f), new Vector2(170f), Color.White);
        cell._description = Shaded(body, "Description", new Vector2(-60f, 85f), new Vector2(420f, 70f), 52f, "", Color.White, TextAnchor.MiddleLeft);
        cell._lvl = Label(body, "Level", new Vector2(-370f, -100f), new Vector2(200f, 50f), 40f, "Lv 0", MenuLook.Gold);
        cell._format = LevelFormat;
        Flat(body, "Fill Track", new Vector2(-60f, 10f), new Vector2(420f, 36f), MenuLook.Track, sprites.Rounded);
        // Four units inside the track on each side, so the track shows as a border around the bar.
        var fill = Flat(body, "Fill", new Vector2(-60f, 10f), new Vector2(412f, 28f), MenuLook.Gold);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        cell._fillImg = fill;

        var coin = Flat(body, "Coin", new Vector2(-240f, -80f), new Vector2(56f), MenuLook.Gold, sprites.Planet);
        coin.RaycastTarget = false;
        cell._cost = Label(body, "Cost", new Vector2(-130f, -80f), new Vector2(160f, 60f), 46f, "0");
        cell._cost.Alignment = TextAnchor.MiddleLeft;
        Flat(body, "Crystal", new Vector2(20f, -80f), new Vector2(60f), Color.White, crystalIcon);
        cell._costCrystal = Label(body, "Crystals", new Vector2(120f, -80f), new Vector2(140f, 60f), 46f, "0");
        cell._costCrystal.Alignment = TextAnchor.MiddleLeft;
        cell._unblockedColor = Color.White;
        cell._blockedColor = MenuLook.NotEnough;

        var buy = Flat(body, "Buy", new Vector2(330f, -10f), new Vector2(240f, 170f), MenuLook.Buy, sprites.Rounded);
        buy.RaycastTarget = true;
        var button = buy.GameObject.AddComponent<Button>();
        button.TargetGraphic = buy;
        // White leaves the graphic's own colour untouched when the button is disabled, so the
        // button's tint does not mix with the cell's inactive colour. The other state colours are
        // kept.
        button.Colors = button.Colors with { DisabledColor = Color.White };
        Shaded(buy, "Label", Vector2.Zero, new Vector2(230f, 100f), 60f, "BUY", Color.White);
        cell._btn = button;
        cell._buyBtn = buy;
        cell._inactiveBtnColor = MenuLook.BuyOff;
        // Switched off once its parts are wired, so the template itself does not appear in the
        // window.
        panel.GameObject.SetActive(false);
        return cell;
    }
}
