using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Content.Windows;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Enums;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Controllers.MiniGames;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.UI;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The idle-arcade test scene's screen: one scaled canvas holding a full-screen event catcher (the floating
/// joystick's touch area), the layer of labels pinned over the world, the under-menu pop-ups, the joystick (hidden
/// until pressed), the products panel at the top left, the coin display at the top right and the mini games' exit
/// button (hidden), in that drawing order; the over-menu pop-ups, the windows and the pop-ups over them draw on
/// their own layers above all of these.
/// </summary>
public static class IdleArcadeTestSceneUi
{
    public static readonly Color PillColor = new(0.08f, 0.09f, 0.13f, 0.85f);

    /// <summary>What the scene builder fills in later: the layer world labels go on.</summary>
    public readonly record struct Parts(Canvas canvas, RectTransform labels, SoftCurrencyDisplay coins);

    /// <summary>The canvas with its references, the catcher, the labels layer, the joystick, the products panel over the carried stack, the coins and the pop-up layers.</summary>
    public static Parts Build(Scene scene, ProductsCarrier carried, params ProductDataConfig[] kinds)
    {
        var canvas = SceneCanvas.Create(scene);
        var labels = SceneCanvas.Layer(canvas, "World Labels");
        // Before the menus: the under-menu pop-ups draw where they sit; windows and the other layers lift themselves over the menus.
        SceneCanvas.Layer(canvas, nameof(WindowContainer)).GameObject.AddComponent<WindowContainer>();
        SceneCanvas.PopUpLayers(canvas);
        SceneCanvas.Joystick(canvas, JoystickRadius);
        ProductsPanel(canvas, carried, kinds);
        var coins = Coins(canvas);
        ExitButton(canvas);
        return new Parts(canvas, labels, coins);
    }

    /// <summary>The mini games' exit: a red "LEAVE" button at the bottom centre, hidden until a game plays.</summary>
    private static void ExitButton(Canvas canvas)
    {
        var rt = Element(canvas, "Exit Mini Game", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(260f, 90f));
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = new Color(0.85f, 0.2f, 0.2f, 0.95f);
        var button = rt.GameObject.AddComponent<Button>();
        var label = Element(rt, "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(260f, 90f)).GameObject.AddComponent<Text>();
        label.Value = "LEAVE";
        label.FontSize = 44;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        rt.GameObject.AddComponent<ButtonExitMiniGame>()._btn = button;
    }

    /// <summary>The balance: a dark pill at the top right with a green bill icon and the amount.</summary>
    private static SoftCurrencyDisplay Coins(Canvas canvas)
    {
        var pill = Element(canvas, "Coins", Vector2.One, new Vector2(-150f, -70f), new Vector2(260f, 90f));
        pill.GameObject.AddComponent<Image>().Color = PillColor;
        pill.GameObject.AddComponent<CooldownPulseAnimation>();
        var display = pill.GameObject.AddComponent<SoftCurrencyDisplay>();
        display._type = GameCurrencyDisplayType.Total;
        var visual = Element(pill, "Visual", new Vector2(0.5f), Vector2.Zero, new Vector2(260f, 90f)).GameObject.AddComponent<CurrencyVisualPanel>();
        var icon = Element(visual, "Icon", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(60f, 34f));
        visual._icon = icon.GameObject.AddComponent<Image>();
        visual._icon.Color = IdleArcadeTestTuning.BillColor;
        visual._icon.RaycastTarget = false;
        var amount = Element(visual, "Amount", new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(160f, 90f));
        visual._txtAmount = amount.GameObject.AddComponent<Text>();
        visual._txtAmount.FontSize = 52;
        visual._txtAmount.Color = Color.White;
        visual._txtAmount.Alignment = TextAnchor.MiddleLeft;
        visual._txtAmount.RaycastTarget = false;
        return display;
    }

    private static void ProductsPanel(Canvas canvas, ProductsCarrier carried, ProductDataConfig[] kinds)
    {
        var panelRt = Element(canvas, "Products Panel", new Vector2(0f, 1f), new Vector2(150f, -70f), new Vector2(260f, 110f));
        panelRt.GameObject.AddComponent<Image>().Color = new Color(0.08f, 0.09f, 0.13f, 0.8f);
        var sample = Element(panelRt, "Row", new Vector2(0.5f), Vector2.Zero, new Vector2(240f, 50f));
        var row = sample.GameObject.AddComponent<ProductPanelItem>();
        var icon = Element(sample, "Icon", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(40f));
        row._icon = icon.GameObject.AddComponent<Image>();
        row._icon.RaycastTarget = false;
        var text = Element(sample, "Amount", new Vector2(0f, 0.5f), new Vector2(140f, 0f), new Vector2(160f, 50f)).GameObject.AddComponent<Text>();
        text.FontSize = 40;
        text.Color = Color.White;
        text.RaycastTarget = false;
        row._text = text;
        var layout = panelRt.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 5f;
        var panel = panelRt.GameObject.AddComponent<ProductsPanel>();
        panel._sample = row;
        var feeder = panelRt.GameObject.AddComponent<CarriedProductsPanelFeeder>();
        feeder._panel = panel;
        feeder._carrier = carried;
        feeder._kinds = [.. kinds];
    }


    private static RectTransform Element(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }
}
