using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Views.UI.Controls;

namespace QueltSDK.Modules.IdleArcade.UI;

/// <summary>The drop-all button: hidden (alpha 0) from the start; hiding fades it out, then shrinks and deactivates it.</summary>
public class ButtonDropAll : SingleButtonView
{
    public CanvasGroup _group = null!;

    public override void Construct()
    {
        base.Construct();
        _group.Alpha = 0f;
    }

    public override void Show()
    {
        _group.Alpha = 1f;
        base.Show();
    }

    public override void Hide()
    {
        Tween.Kill(this);
        _group.TweenFade(0f, 0.25f).SetId(this).SetLink(GameObject).OnComplete(() =>
        {
            Transform.LocalScale = Vector3.Zero;
            GameObject.SetActive(false);
        });
    }
}
