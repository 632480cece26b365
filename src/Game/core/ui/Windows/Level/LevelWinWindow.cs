using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Views.UI.Controls.Currencies;

namespace QueltCore.Game.Views.UI.Windows.Level;

/// <summary>
/// The win window: a tap anywhere continues once it has fully appeared. Decide: a window that carries a soft
/// currency level-complete panel continues through that panel's continue and decline buttons instead, so a tap
/// cannot skip the multiplier offer, and the panel's count-up is part of the window's show.
/// </summary>
public class LevelWinWindow : LevelEndWindow
{
    /// <summary>The "tap to continue" hint; the window does not animate it.</summary>
    public RectTransform? _tapToContinue;

    public SoftCurrencyLevelCompletePanel? _softCurrencyPanel;

    public SoftCurrencyLevelCompletePanel? softCurrencyPanel => _softCurrencyPanel;

    public override void Init()
    {
        base.Init();
        if (!_softCurrencyPanel) return;
        _softCurrencyPanel!.Init(onClick.Dispatch);
        allowOnClick = !_softCurrencyPanel.GameObject.ActiveSelf;
    }

    public override void ShowContent(Sequence sequence)
    {
        if (_softCurrencyPanel && _softCurrencyPanel!.GameObject.ActiveSelf) _softCurrencyPanel.AppearAnimation(sequence);
    }
}
