using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace QueltCore.Content.BankScenario;

/// <summary>
/// Places the task panel for the window's shape: at the top centre under the vault's bars in a tall window, and in a
/// wide one in the top right corner under the balance, where it covers the last of the lines instead of the middle
/// of the hall (a wide window shows the whole hall in a shorter band). Checked every frame, so a resized window
/// moves the panel at once.
/// </summary>
public class TaskPanelPlacement : Behaviour
{
    public RectTransform? _rect;
    public Vector2 _portraitAnchor = new(0.5f, 1f);
    public Vector2 _portraitPosition;
    public Vector2 _landscapeAnchor = new(1f, 1f);
    public Vector2 _landscapePosition;

    /// <summary>The anchor and anchored position for a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public (Vector2 anchor, Vector2 position) PlaceFor(int width, int height) =>
        width > height ? (_landscapeAnchor, _landscapePosition) : (_portraitAnchor, _portraitPosition);

    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (!_rect) return;
        var (anchor, position) = PlaceFor(Screen.Width, Screen.Height);
        if (_rect!.AnchorMin != anchor) _rect.AnchorMin = _rect.AnchorMax = anchor;
        if (_rect.AnchoredPosition != position) _rect.AnchoredPosition = position;
    }
}
