using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Content.Currencies;
using QueltCore.Game.Views.UI.Blockers;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

namespace App.Demo;

/// <summary>
/// The demo's top bar: a coins and a gems display at the top right of the canvas, each a dark pill with its
/// currency's coloured icon and amount, and the three pop-up layers the flying icons travel in with the window
/// blocker, laid over the rest of the canvas in build order (call <see cref="AddPopUpLayers"/> last).
/// </summary>
public static class CurrencyBar
{
    public static readonly Color PillColor = new(0.08f, 0.09f, 0.13f, 0.9f);
    public static readonly Vector2 PillSize = new(260f, 80f);

    /// <summary>Where the bar sits: its top-right corner, in canvas units from the canvas's top-right corner.</summary>
    public static readonly Vector2 BarOffset = new(-16f, -16f);

    public static (SoftCurrencyDisplay soft, HardCurrencyDisplay hard) Build(Canvas canvas)
    {
        var bar = UiDemo.Element(canvas, "Currency Bar", Vector2.One, Vector2.Zero, new Vector2(PillSize.X * 2f + 24f, PillSize.Y));
        bar.Pivot = Vector2.One;
        bar.AnchoredPosition = BarOffset;
        var soft = Pill<SoftCurrencyDisplay>(bar, "Coins", new Vector2(-PillSize.X * 1.5f - 24f, -PillSize.Y / 2f), CurrencyTemplatesContent.SoftColor);
        var hard = Pill<HardCurrencyDisplay>(bar, "Gems", new Vector2(-PillSize.X / 2f, -PillSize.Y / 2f), CurrencyTemplatesContent.HardColor);
        return (soft, hard);
    }

    /// <summary>The pop-up layers, with the window blocker (clear, swallowing clicks while held) under the top one.</summary>
    public static void AddPopUpLayers(Canvas canvas)
    {
        Layer<PopUpContainerUnderMenu>(canvas);
        Layer<PopUpContainerOverMenu>(canvas);
        var blocker = Layer<WindowBlockOverlay>(canvas);
        blocker.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        Layer<PopUpContainerOverWindow>(canvas);
    }

    private static T Pill<T>(RectTransform bar, string name, Vector2 position, Color iconColor) where T : GameCurrencyDisplay
    {
        var pill = UiDemo.Element(bar, name, Vector2.One, position, PillSize);
        pill.GameObject.AddComponent<Image>().Color = PillColor;
        pill.GameObject.AddComponent<CooldownPulseAnimation>();
        var display = pill.GameObject.AddComponent<T>();
        display._type = GameCurrencyDisplayType.Total;
        var visual = UiDemo.Element(pill, "Visual", new Vector2(0.5f), Vector2.Zero, PillSize).GameObject.AddComponent<CurrencyVisualPanel>();
        var icon = UiDemo.Element(visual, "Icon", new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(CurrencyTemplatesContent.IconSize * 1.4f));
        visual._icon = icon.GameObject.AddComponent<Image>();
        visual._icon.Color = iconColor;
        visual._icon.RaycastTarget = false;
        var amount = UiDemo.Element(visual, "Amount", new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(160f, PillSize.Y));
        visual._txtAmount = amount.GameObject.AddComponent<Text>();
        visual._txtAmount.FontSize = 52;
        visual._txtAmount.Color = Color.White;
        visual._txtAmount.Alignment = TextAnchor.MiddleLeft;
        visual._txtAmount.RaycastTarget = false;
        return display;
    }

    private static T Layer<T>(Canvas canvas) where T : Behaviour
    {
        var layer = UiDemo.Element(canvas, typeof(T).Name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        layer.AnchorMax = Vector2.One;
        layer.Pivot = Vector2.Zero;
        return layer.GameObject.AddComponent<T>();
    }
}
