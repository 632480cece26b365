using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Core;
using QueltCore.Tools.TweenAnimations;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>The entry to a bonus level: hidden until the bonus levels controller shows it, and able to shake its icon to call attention.</summary>
public class BonusLevelRunButton : CoreView
{
    public Button _button = null!;
    public Image? _icon;

    public Button button => _button;

    protected override void Start() => GameObject.SetActive(false);

    /// <summary>Endless: half a second of rest, then ten 0.1 s swings of 5 degrees.</summary>
    public void Shake()
    {
        if (!_icon) return;
        var seq = Tween.Sequence().SetLink(GameObject).SetLoops(-1);
        seq.AppendInterval(0.5f);
        _icon!.Transform.DOShakeLocalRotationZ(5f, 0.1f, 10, seq, _icon);
    }
}
