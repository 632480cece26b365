using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Core;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// The fever meter: a fill that follows the amount, the gain colour while filling, and in the fever the fever colour,
/// its text, a vignette and a pulsing circle. Stopped, the view hides. Leaving the fever stops the pulse where it is.
/// </summary>
public class FeverView : CoreView, IFeverView
{
    public Transform? _circle;
    public Image? _progress;
    public Text? _txtFever;
    public Image? _vignette;
    public Color _gainColor = Color.White;
    public Color _feverColor = Color.Red;

    public void SetAmount(float value, float min, float max)
    {
        if (!_progress) return;
        var fill = max > min ? (value - min) / (max - min) : 0f;
        _progress!.TweenFillAmount(fill, 0.1f).SetEase(Ease.Linear).SetLink(GameObject);
    }

    public void SetState(FeverState value)
    {
        Tween.Kill(this);
        switch (value)
        {
            case FeverState.Fever:
                GameObject.SetActive(true);
                SetFeverLook(true);
                if (_progress) _progress!.TweenColor(_feverColor, 0.2f).SetId(this).SetLink(GameObject);
                if (_circle) _circle!.TweenScale(new Vector3(1.2f), 0.35f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetId(this).SetLink(GameObject);
                break;
            case FeverState.Gain:
                GameObject.SetActive(true);
                if (_progress) _progress!.TweenColor(_gainColor, 0.2f).SetId(this).SetLink(GameObject);
                SetFeverLook(false);
                break;
            default:
                GameObject.SetActive(false);
                break;
        }
    }

    private void SetFeverLook(bool on)
    {
        if (_txtFever) _txtFever!.GameObject.SetActive(on);
        if (_vignette) _vignette!.GameObject.SetActive(on);
    }
}
