using Engine.Tweening;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Windows.Level;

/// <summary>The win window: a tap anywhere continues, once it has fully appeared.</summary>
public class LevelWinWindow : LevelEndWindow
{
    /// <summary>The "tap to continue" hint; the window does not animate it.</summary>
    public RectTransform? _tapToContinue;

    public override void ShowContent(Sequence sequence) { }
}
