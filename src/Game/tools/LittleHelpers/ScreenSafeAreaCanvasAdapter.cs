using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace QueltCore.Tools.LittleHelpers;

/// <summary>
/// Fits a panel to the screen's safe area; an optional filler covers the band above it (the notch side).
/// </summary>
public class ScreenSafeAreaCanvasAdapter : Behaviour
{
    public RectTransform? safePanel;
    public RectTransform? unsafeAreaFillingOutImage;
    internal bool _applyBottomY = true;

    protected override void Start() => ApplySafeArea(Screen.SafeArea);

    public void ApplySafeArea(Rect r)
    {
        float w = Screen.Width, h = Screen.Height;
        if (safePanel)
        {
            safePanel!.AnchorMin = new Vector2(r.X / w, _applyBottomY ? r.Y / h : 0f);
            safePanel.AnchorMax = new Vector2((r.X + r.Width) / w, (r.Y + r.Height) / h);
        }
        if (unsafeAreaFillingOutImage)
        {
            unsafeAreaFillingOutImage!.AnchorMin = new Vector2(r.X / w, _applyBottomY ? (r.Y + r.Height) / h : 0f);
            unsafeAreaFillingOutImage.AnchorMax = Vector2.One;
        }
    }
}
