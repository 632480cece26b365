using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Content.IdleArcade;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank's screen: the idle-arcade screen the shop uses (touch area and floating joystick, carried products at the
/// top left, the balance at the top right, windows and pop-up layers), over the bank's carried kinds, with a
/// button back to the menu at the top.
/// </summary>
public static class BankScreen
{
    public static IdleArcadeTestSceneUi.Parts Build(Scene scene, ProductsCarrier carried, ProductDataConfig[] kinds)
    {
        var parts = IdleArcadeTestSceneUi.Build(scene, carried, kinds);
        MenuButton(parts.canvas);
        return parts;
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
