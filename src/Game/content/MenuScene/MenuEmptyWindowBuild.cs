/*
 * Builds menu windows that hold just a heading and a framed "Coming soon" note. Build is generic
 * over the window component, so MenuSceneBuilder uses it for the missions, shop and weapons
 * windows; Title places the heading.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using GameCore.Menu;
using static QueltCore.Content.GameSceneUi.GameSceneUiBuild;

namespace QueltCore.Content.MenuScene;

/// <summary>A window with no behaviour yet (missions, shop, weapons): its title and a framed note in the middle.</summary>
public static class MenuEmptyWindowBuild
{
    public static T Build<T>(Component holder, MenuSprites sprites, string title, string note) where T : MenuWindowUIBase
    {
        var root = Full(holder, title + " Window");
        var window = root.GameObject.AddComponent<T>();
        Title(root, title.ToUpperInvariant());
        var panel = Flat(root, "Panel", new Vector2(0f, 40f), new Vector2(860f, 420f), MenuLook.PanelEdge, sprites.Rounded);
        // The body is 10 smaller than the edge panel each way and centred on it, which leaves a
        // 5-unit border of PanelEdge showing.
        Flat(panel, "Body", Vector2.Zero, new Vector2(850f, 410f), MenuLook.Panel, sprites.Rounded);
        Shaded(panel, "Soon", new Vector2(0f, 60f), new Vector2(800f, 100f), 72f, "Coming soon", Engine.Mathematics.Color.White);
        Label(panel, "Note", new Vector2(0f, -60f), new Vector2(780f, 120f), 40f, note, MenuLook.Muted);
        return window;
    }

    /// <summary>A window's heading near the top edge.</summary>
    public static void Title(Component root, string text)
    {
        // Anchored to the top centre, so the heading keeps its distance from the top edge whatever
        // the canvas height.
        var holder = Element(root, "Title", new Vector2(0f, -150f), new Vector2(1000f, 120f), new Vector2(0.5f, 1f));
        Shaded(holder, "Text", Vector2.Zero, new Vector2(1000f, 120f), 84f, text, MenuLook.Gold);
    }
}
