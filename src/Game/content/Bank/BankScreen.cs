using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.UI;
using QueltCore.Content.Currencies;
using QueltCore.Content.GameSceneUi;
using QueltCore.Content.IdleArcade;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank's screen: the idle-arcade screen the shop uses (touch area and floating joystick, carried products at the
/// top left, the balance at the top right, windows and pop-up layers), over the bank's carried kinds, with a
/// button back to the menu at the top and the vault's progress bar under it.
/// </summary>
public static class BankScreen
{
    public static IdleArcadeTestSceneUi.Parts Build(Scene scene, ProductsCarrier carried, ProductDataConfig[] kinds)
    {
        var parts = IdleArcadeTestSceneUi.Build(scene, carried, kinds);
        FitProductsPanel(parts.canvas, kinds.Length);
        CoinBalanceIcon(parts.coins);
        if (parts.canvas.GetComponent<CanvasScaler>() is { } scaler)
        {
            var aspect = parts.canvas.GameObject.AddComponent<BankScreenAspect>();
            aspect._portraitReference = scaler.ReferenceResolution;
            aspect._scaler = scaler;
        }
        MenuButton(parts.canvas);
        VaultBar(parts.canvas);
        return parts;
    }

    public const float BarSegment = 110f;

    // The carried products' rows: the shared panel is made for two kinds; the bank carries three.
    private const float ProductRow = 50f, ProductRowGap = 5f, ProductsPanelTop = 15f, ProductsPanelPadding = 8f;

    /// <summary>The balance shows the coin the prices and rewards show, not the shared screen's bill swatch.</summary>
    private static void CoinBalanceIcon(SoftCurrencyDisplay coins)
    {
        var visual = coins.GetComponentInChildren<CurrencyVisualPanel>(true);
        if (visual is null || visual._icon is null) return;
        var coin = CurrencyTextIcons.Register().Find(CurrencyTextIcons.CoinName, -1);
        if (coin is null) return;
        visual._icon.Sprite = coin;
        visual._icon.Color = Color.White;
        visual._icon.RectTransform.SizeDelta = new Vector2(CoinIconSize, CoinIconSize);
    }

    private const float CoinIconSize = 56f;

    /// <summary>Grows the products panel to hold a row per kind, its top kept where the balance's top is.</summary>
    private static void FitProductsPanel(Canvas canvas, int kinds)
    {
        var panel = canvas.Transform.Find("Products Panel")?.GameObject.GetComponent<RectTransform>();
        if (panel is null) return;
        float height = kinds * ProductRow + (kinds - 1) * ProductRowGap + 2f * ProductsPanelPadding;
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, height);
        panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, -ProductsPanelTop - height / 2f);
        if (panel.GetComponent<VerticalLayoutGroup>() is { } layout)
            layout.Padding = new RectOffset((int)ProductsPanelPadding, (int)ProductsPanelPadding, (int)ProductsPanelPadding, (int)ProductsPanelPadding);
    }

    /// <summary>
    /// The vault's progress under the menu button: three segments, one per vault stage, each with its marker and
    /// the flash that lights it when its milestone is full.
    /// </summary>
    private static void VaultBar(Canvas canvas)
    {
        var root = GameSceneUiBuild.Element(canvas, "Vault Bar", new Vector2(0f, -140f), new Vector2(BarSegment * 3f + 40f, 40f), new Vector2(0.5f, 1f));
        root.GameObject.SetActive(false);
        var bar = root.GameObject.AddComponent<CapitalizationProgressBar>();
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * (BarSegment + 10f);
            var flash = GameSceneUiBuild.Flat(root, "Flash " + (i + 1), new Vector2(x, 0f), new Vector2(BarSegment + 14f, 34f), new Color(1f, 0.9f, 0.4f, 0.8f));
            flash.RaycastTarget = false;
            bar._highlights.Add(flash.GameObject.AddComponent<CanvasGroup>());
            bar._sliders.Add(GameSceneUiBuild.Bar(root, "Stage " + (i + 1), new Vector2(x, 0f), new Vector2(BarSegment, 24f), BankLook.DomeLooks[i]));
            var dot = GameSceneUiBuild.Flat(root, "Marker " + (i + 1), new Vector2(x + BarSegment / 2f, 0f), new Vector2(22f, 22f), BankLook.Brass);
            dot.RaycastTarget = false;
            bar._variantDots.Add(dot);
        }
        root.GameObject.SetActive(true);
    }

    /// <summary>The way back to the menu: a small "MENU" button at the top, between the products and the balance.</summary>
    private static void MenuButton(Canvas canvas)
    {
        var rt = new GameObject("Menu Button", canvas.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(160f, 80f);
        rt.AnchoredPosition = new Vector2(0f, -70f);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = IdleArcadeTestSceneUi.PillColor;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var labelRt = new GameObject("Label", rt.Transform).AddComponent<RectTransform>();
        labelRt.AnchorMin = Vector2.Zero;
        labelRt.AnchorMax = Vector2.One;
        labelRt.SizeDelta = Vector2.Zero;
        var label = labelRt.GameObject.AddComponent<Text>();
        label.Value = "MENU";
        label.FontSize = 36;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        rt.GameObject.AddComponent<BankMenuButton>()._button = button;
    }
}
