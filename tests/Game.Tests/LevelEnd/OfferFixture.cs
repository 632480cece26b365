/*
 * Builds offer panels in code by filling the fields that a prefab would normally supply. Panel
 * creates the buttons and labels through two small helpers and adds a Bar when the type has a
 * multiplier. Nothing here calls Init or injects anything, so the caller must do both as its test
 * needs.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Models;
using QueltCore.Game.Views.UI.Controls;
using QueltSignals;

namespace Game.Tests.LevelEnd;

/// <summary>Offer panels and a multiplier bar built as a scene would hold them, and a runner whose videos the test ends.</summary>
internal static class OfferFixture
{
    /// <summary>
    /// Without a parent the panel becomes a root object, as the panel's own tests use it; window
    /// tests pass their transform.
    /// </summary>
    public static T Panel<T>(Transform? parent = null) where T : RVOfferPanel
    {
        var go = parent is null ? new GameObject(typeof(T).Name) : new GameObject(typeof(T).Name, parent);
        var panel = go.AddComponent<T>();
        panel._btnRV = Button(go, "Video");
        panel._btnContinue = Button(go, "Continue");
        panel._btnNoThanks = Button(go, "NoThanks");
        panel._txtRVTop = Label(go, "Top");
        panel._txtRVBottom = Label(go, "Bottom");
        // Gives x2 over -200..0 and x3 over 0..200, which meet at 0. Tests rely on both the values
        // and that shared edge.
        if (panel is RVOfferWithMultiplierPanel multiplier) multiplier._multiplierBar = Bar(go, (-100f, 2f), (100f, 3f));
        return panel;
    }

    /// <summary>Sectors 200 wide centred at the given anchored x positions with their multipliers; the arrow at 0.</summary>
    public static RVOfferMultiplierBar Bar(GameObject parent, params (float centre, float x)[] sectors)
    {
        var go = new GameObject("Bar", parent.Transform);
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(600f, 60f);
        var bar = go.AddComponent<RVOfferMultiplierBar>();
        foreach (var (centre, x) in sectors)
        {
            var rt = new GameObject("Sector" + x, go.Transform).AddComponent<RectTransform>();
            rt.SizeDelta = new Vector2(200f, 60f);
            rt.AnchoredPosition = new Vector2(centre, 0f);
            // List order follows the arguments, and it matters where sectors touch, since the last
            // match wins.
            bar._sectors.Add(new RVOfferMultiplierBar.Sector { x = x, rectTransform = rt, text = Label(rt.GameObject, "X") });
        }
        bar._rtArrow = new GameObject("Arrow", go.Transform).AddComponent<RectTransform>();
        // The range is wider than the default sectors, so the arrow can stand where no sector
        // holds it, for example at 250.
        bar._arrowRange = new Vector2(-300f, 300f);
        return bar;
    }

    private static Button Button(GameObject parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>();
        var button = go.AddComponent<Button>();
        button.TargetGraphic = go.AddComponent<Image>();
        return button;
    }

    private static Text Label(GameObject parent, string name) => new GameObject(name, parent.Transform).AddComponent<Text>();
}
