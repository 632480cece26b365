/*
 * Builds the bottom tab bar and the MenuUI component that switches windows. Build lays out a row,
 * walks the Tabs table, creates one button per entry through Tab, and stores button and window in
 * MenuUI under the same MenuWindowType. The windows must therefore exist before Build is called.
 * Tab makes a single button and fills the MenuSelectButtonUI fields with its parts, its enlarged
 * sizes and its two backgrounds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using GameCore.Menu;
using QueltCore.Content.GameScene;
using QueltCore.Content.GameSceneUi;
using static QueltCore.Content.GameSceneUi.GameSceneUiBuild;

namespace QueltCore.Content.MenuScene;

/// <summary>The row of five tab buttons along the bottom edge and the tab switcher that owns them.</summary>
public static class MenuTabsBuild
{
    /// <summary>
    /// The order here is the order on screen, left to right. Each type needs an entry in the
    /// windows passed to Build.
    /// </summary>
    public static readonly (MenuWindowType type, string label, Color color, IconsContent.Glyph glyph)[] Tabs =
    [
        (MenuWindowType.Upgrades, "Upgrades", new Color(0.95f, 0.55f, 0.2f, 1f), IconsContent.Glyph.Pick),
        (MenuWindowType.DailyMissions, "Missions", new Color(0.62f, 0.4f, 0.95f, 1f), IconsContent.Glyph.Bar),
        (MenuWindowType.Main, "Play", new Color(0.3f, 0.78f, 0.4f, 1f), IconsContent.Glyph.Boots),
        (MenuWindowType.Shop, "Shop", new Color(1f, 0.42f, 0.8f, 1f), IconsContent.Glyph.Gem),
        (MenuWindowType.Weapon, "Weapons", new Color(0.3f, 0.6f, 1f, 1f), IconsContent.Glyph.Bullet),
    ];

    /// <summary>The bar, its tabs (Main selected) and the switcher, wired to the given windows.</summary>
    public static MenuUI Build(Component canvas, MenuSprites sprites, IReadOnlyDictionary<MenuWindowType, MenuWindowUIBase> windows)
    {
        var bar = Flat(canvas, "Tab Bar", new Vector2(0f, MenuLook.TabBarHeight / 2f), new Vector2(0f, MenuLook.TabBarHeight), MenuLook.Bar, null, Bottom);
        var rect = bar.GetComponent<RectTransform>()!;
        // Stretches the bar along the bottom edge: with the anchors at both sides, a width of 0
        // means the parent's full width.
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.SizeDelta = new Vector2(0f, MenuLook.TabBarHeight);
        var row = Full(bar, "Tabs");
        row.SizeDelta = new Vector2(-24f, 0f);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10f;
        layout.ChildAlignment = TextAnchor.LowerCenter;
        // The group sets the tabs' sizes from their LayoutElement. Without forced expansion, the
        // equal flexible widths share the row: on a 1080 canvas, (1080 - 24 - 4 × 10) / 5 = 203.2
        // for each tab at rest.
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.Padding = new RectOffset { Bottom = 14 };

        var menu = canvas.GameObject.AddComponent<MenuUI>();
        // Has to name the window that MenuSceneBuilder leaves active, or the selected tab and the
        // visible window would differ at the start.
        menu._curWindow = MenuWindowType.Main;
        foreach (var (type, label, color, glyph) in Tabs)
        {
            // The play tab shows a planet: the floors are what it opens on.
            var icon = type == MenuWindowType.Main ? sprites.Planet : IconsContent.Badge("MenuTab" + type, color, glyph);
            // The planet sprite is grey and takes its colour from the tint. The badges are made
            // with their colour already, so white leaves them unchanged.
            menu._windowsButtons[type] = Tab(row, sprites, label, icon, type == MenuWindowType.Main ? color : Color.White);
            menu._windowsHolders[type] = windows[type];
        }
        return menu;
    }

    private static MenuSelectButtonUI Tab(Component row, MenuSprites sprites, string label, Sprite icon, Color tint)
    {
        var go = new GameObject("Tab " + label, row.Transform);
        go.AddComponent<RectTransform>();
        var element = go.AddComponent<LayoutElement>();
        element.FlexibleWidth = 1f;
        element.PreferredHeight = MenuLook.TabHeight;
        var bg = go.AddComponent<Image>();
        bg.Sprite = sprites.TabDeselected;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = bg;

        var ico = Flat(bg, "Icon", new Vector2(0f, 16f), new Vector2(MenuLook.TabIconSize), tint, icon);
        // An invisible marker with no image, 36 above the icon's resting place, handed over below
        // as the selected icon's target.
        var target = Element(bg, "Icon Selected", new Vector2(0f, 52f), Vector2.One);
        var text = Label(bg, "Label", new Vector2(0f, -58f), new Vector2(220f, 44f), 32f, label, MenuLook.Soft);

        var tab = go.AddComponent<MenuSelectButtonUI>();
        // The row's layout group controls width and height, so a tab has to change size through
        // this element; a size set on its rectangle would be overwritten by the next layout.
        tab._layoutElement = element;
        tab._ico = ico.GetComponent<RectTransform>()!;
        tab._bg = bg;
        tab._text = text;
        tab._btn = button;
        tab._icoSelectedTarget = target;
        tab._selectedSizeHorizontal = MenuLook.TabSelectedExtraWidth;
        tab._selectedSizeVertical = MenuLook.TabSelectedHeight;
        tab._selectedIcoSize = 1.35f;
        tab._animTime = 0.2f;
        tab._selectedSprite = sprites.TabSelected;
        tab._deselectedSprite = sprites.TabDeselected;
        return tab;
    }
}
