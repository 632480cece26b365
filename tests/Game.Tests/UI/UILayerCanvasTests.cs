/*
 * Checks draw order and touch order of the UI containers through the real render list and
 * simulated clicks. Root makes a canvas, Container hangs a layer under it, and Picture adds a
 * named image whose name DrawOrder reads back from the render commands, first drawn to last. The
 * tests build layers in one order and expect another, which shows that a container gets its place
 * from its layer and from the canvas above it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Game.Enums;
using QueltCore.Game.Views.UI.Blockers;
using QueltCore.Game.Views.UI.Containers;

namespace Game.Tests.UI;

/// <summary>
/// The scene's UI layers over one canvas built in the order the scenes once had it: windows and pop-up layers
/// first, the HUD added after them. Draw order and touches must follow the layers, not the build order.
/// </summary>
public sealed class UILayerCanvasTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);
    private readonly UiRenderList _list = new();
    private readonly UiRenderListBuilder _builder = new();

    public void Dispose() => _host.Dispose();

    private static Canvas Root(string name, int order = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = order;
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>
    /// Anchors from zero to one with no size delta stretch the rectangle over its whole parent.
    /// Elements made this way overlap completely, so a click in the middle hits whichever is on
    /// top.
    /// </summary>
    private static RectTransform Full(Component parent, string name)
    {
        var rt = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        return rt;
    }

    private static Image Picture(Component parent, string name)
    {
        var image = Full(parent, name).GameObject.AddComponent<Image>();
        image.Name = name;
        image.Color = new Color(1f, 1f, 1f, 0.5f);
        return image;
    }

    /// <summary>
    /// Full parents the object before the component is added, so the container can already find the
    /// canvas above it when it comes alive.
    /// </summary>
    private static T Container<T>(Canvas canvas) where T : Behaviour =>
        Full(canvas, typeof(T).Name).GameObject.AddComponent<T>();

    private string[] DrawOrder()
    {
        _builder.Build(_list);
        return _list.Commands.Select(c => c.Source.Name).ToArray();
    }

    [Fact]
    public void Windows_and_the_pop_ups_over_them_cover_a_hud_added_later_and_a_hud_canvas_above_the_base()
    {
        var root = Root("UI");
        Picture(root, "catcher");
        Picture(Container<WindowContainer>(root), "dialog dim");
        Picture(Container<PopUpContainerUnderMenu>(root), "bubble");
        Picture(Container<PopUpContainerOverMenu>(root), "flying coin");
        // The overlay starts inactive: its picture is missing from the first expected order and
        // appears after Activate.
        var blocker = Full(root, nameof(WindowBlockOverlay)).GameObject.AddComponent<WindowBlockOverlay>();
        Picture(blocker, "blocker");
        Picture(Container<PopUpContainerOverWindow>(root), "not enough");
        Picture(root, "hud button");
        // The level keeps its HUD on a canvas a little above the base one.
        Picture(Root("LevelUi", 10), "level hud");

        // The bubble's layer does not sort on its own, so it keeps its build position between the
        // catcher and the HUD button. The level HUD at order 10 comes above that base content but
        // below the three sorted layers, which follow as over menu, window and over window.
        Assert.Equal(["catcher", "bubble", "hud button", "level hud", "flying coin", "dialog dim", "not enough"], DrawOrder());
        blocker.Activate(this, true);
        Assert.Equal(["catcher", "bubble", "hud button", "level hud", "flying coin", "dialog dim", "blocker", "not enough"], DrawOrder());

        // The layers move with their canvas: raised over the level's HUD canvas, the base canvas takes them along.
        root.SortingOrder = 20;
        // At order 20 the base content rises above the level HUD at 10, and the sorted layers stay
        // above the base because their order is counted from it.
        Assert.Equal(["level hud", "catcher", "bubble", "hud button", "flying coin", "dialog dim", "blocker", "not enough"], DrawOrder());
    }

    [Fact]
    public void A_dialogs_dim_overlay_takes_the_touch_meant_for_a_hud_button_added_after_the_windows()
    {
        var root = Root("UI");
        var windows = Container<WindowContainer>(root);
        var hud = Picture(root, "hud button").GameObject.AddComponent<Button>();
        int hudPresses = 0;
        hud.OnClick.AddListener(() => hudPresses++);
        _host.Step();
        // The point is the middle of the 540 by 960 screen, which both full-size buttons cover.
        _host.Click(new Vector2(270f, 480f));
        Assert.Equal(1, hudPresses);

        var dim = Picture(windows, "dialog dim").GameObject.AddComponent<Button>();
        int dimPresses = 0;
        dim.OnClick.AddListener(() => dimPresses++);
        _host.Click(new Vector2(270f, 480f));
        // The HUD button's count stays at 1 from the first click: the dim overlay took the second
        // one, although its container was built before the HUD.
        Assert.Equal((1, 1), (hudPresses, dimPresses));
    }

    /// <summary>
    /// Three cases leave sorting alone: no canvas above, a container on the root canvas itself,
    /// which stays at 7, and the under-menu layer, which gets no canvas of its own. The over-menu
    /// layer is the contrast: it gets a canvas whose effective order is the root's 3 plus the
    /// layer's value.
    /// </summary>
    [Fact]
    public void A_container_with_no_canvas_above_it_or_on_its_own_root_canvas_keeps_its_sorting()
    {
        var loose = new GameObject("Windows").AddComponent<WindowContainer>();
        Assert.Null(loose.GetComponent<Canvas>());

        var own = Root("Own", 7);
        own.GameObject.AddComponent<PopUpContainerOverWindow>();
        Assert.Equal(7, own.SortingOrder);
        Assert.False(own.OverrideSorting);

        var under = Container<PopUpContainerUnderMenu>(Root("UI"));
        Assert.Null(under.GetComponent<Canvas>());
        var over = Container<PopUpContainerOverMenu>(Root("UI 2", 3)).GetComponent<Canvas>()!;
        Assert.Equal(3 + (int)UILayer.OverMenu, over.EffectiveSortingOrder);
    }
}
