using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Views.UI.PopUps;

namespace QueltSDK.Modules.IdleArcade.PopUps;

/// <summary>A filling pop-up with an icon; it starts at zero scale, so it only shows through its appear animation.</summary>
public class InteractPopUp : PopUpView
{
    public Image? _icon;
    public List<Image> _fillImages = [];
    public float _fillAmount;

    private bool _shownOnce;

    /// <summary>Clamped to [0, 1] and shown on every fill image.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Math.Clamp(value, 0f, 1f);
            foreach (var image in _fillImages) image.FillAmount = _fillAmount;
        }
    }

    public void SetIcon(Sprite? icon)
    {
        if (_icon) _icon!.Sprite = icon;
    }

    public Sequence AppearAnimation(Sequence? seq) => PopUpExtensions.AppearAnimation(this, seq);

    public Sequence DisappearAnimation(Sequence? seq) => PopUpExtensions.DisappearAnimation(this, seq);

    protected override void OnEnable()
    {
        if (_shownOnce) return;
        _shownOnce = true;
        Transform.LocalScale = Vector3.Zero;
    }
}
