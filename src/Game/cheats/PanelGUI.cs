using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Gui;
using Engine.Mathematics;
using QueltCore.Game.API;
using QueltSignals;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// An immediate-mode panel of the cheat tools: hidden until shown, then drawn each GUI pass (<see cref="OnGUI"/>)
/// as a titled box with an "x" that hides it, and a scroll view (vertical bar always, horizontal when needed, its
/// position kept) into which <see cref="onDraw"/> subscribers draw with the room's width (less the bar) and height.
/// Sizes come from <see cref="CheatPanel"/>: the panel is laid out for a screen <c>designWidth</c> wide and scaled
/// to the real one. A subscriber's exception is logged and the panel goes on drawing. The overlay template is copied
/// under <paramref name="parent"/> on the first show and shown and hidden with the panel. Main thread only.
/// </summary>
public abstract class PanelGUI(CheatPanel settings, Transform? parent) : IPanelGUI
{
    public const string CloseText = "x";

    private Vector2 _scroll;
    private GuiStyle? _box;

    protected abstract string _title { get; }

    /// <summary>The copy of the overlay template, made on the first show (none when there is no template).</summary>
    public GameObject? overlay { get; private set; }

    public virtual TheSignal<float, float> onDraw { get; } = new();

    public virtual TheSignal onShow { get; } = new();

    public virtual TheSignal onHide { get; } = new();

    public virtual bool active { get; private set; }

    public virtual void SetActive(bool value)
    {
        active = value;
        if (overlay is null && settings.canvasPrefab)
        {
            overlay = EngineObject.Instantiate(settings.canvasPrefab!, parent);
            overlay.Name = settings.canvasPrefab!.Name;
        }
        overlay?.SetActive(value);
        if (value) onShow.Dispatch();
        else onHide.Dispatch();
    }

    public virtual void OnGUI()
    {
        if (!active) return;
        var c = settings;
        float s = Screen.Width / c.designWidth * c.multScale;
        Gui.SetScale(s);
        float w = c.designWidth / c.multScale - c.marginRight - c.marginLeft;
        float h = Screen.Height / s - c.marginBottom - c.marginTop;
        Gui.BeginGroup(new Rect(c.marginLeft, c.marginTop, w, h));
        // Opaque: the two panels open at the same place, and the one on top must be readable.
        if (_box is null)
        {
            var skin = Gui.Skin.Box;
            var b = skin.Background;
            _box = new GuiStyle(skin) { Name = "Panel", Background = new Color(b.R, b.G, b.B, 1f) };
        }
        Gui.Box(new Rect(0f, 0f, w, h), _title, _box);
        if (Gui.Button(new Rect(w - 25f, 5f, 20f, 20f), CloseText)) SetActive(false);
        w -= c.paddingRight + c.paddingLeft;
        h -= c.paddingTop + c.paddingBottom;
        Gui.BeginGroup(new Rect(c.paddingLeft, c.paddingTop, w, h));
        _scroll = GuiLayout.BeginScrollView(_scroll, false, true, GuiLayout.Width(w), GuiLayout.Height(h));
        try
        {
            onDraw.Dispatch(w - c.scrollbarSize, h);
        }
        catch (Exception e)
        {
            // One broken section must not take the panel down: the groups below still close.
            Log.Error($"[CheatAndDebug] A section of the {_title} failed to draw.");
            Log.Exception(e);
        }
        GuiLayout.EndScrollView();
        Gui.EndGroup();
        Gui.EndGroup();
    }
}
