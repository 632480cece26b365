using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Core;
using QueltCore.Tools.TweenAnimations;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// The entry to a bonus level: hidden before its first frame; the bonus levels controller shows it, listens to
/// <see cref="button"/> and calls <see cref="Shake"/> to draw the eye.
/// </summary>
public class BonusLevelRunButton : CoreView
{
    public Button _button = null!;
    public Image? _icon;

    public Button button => _button;

    protected override void Start()
    {
        base.Start();
        GameObject.SetActive(false);
    }

    /// <summary>Without end: a 0.5 s pause, then the icon shakes about its z axis (5°, ten 0.1 s steps).</summary>
    public void Shake()
    {
        if (!_icon) return;
        var seq = Tween.Sequence().SetLink(GameObject).SetLoops(-1);
        seq.AppendInterval(0.5f);
        _icon!.Transform.DOShakeLocalRotationZ(5f, 0.1f, 10, seq, _icon);
    }
}
