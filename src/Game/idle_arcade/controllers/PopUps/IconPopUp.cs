using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Views.UI.PopUps;

namespace QueltSDK.Modules.IdleArcade.PopUps;

/// <summary>
/// A module pop-up with an icon and the module's appear and disappear timing. It starts at zero scale the first
/// time it becomes active, so it only shows through its appear animation.
/// </summary>
public abstract class IconPopUp : PopUpView
{
    public Image? _icon;

    private bool _shownOnce;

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
