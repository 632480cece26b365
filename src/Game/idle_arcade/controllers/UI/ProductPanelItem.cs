/*
 * Shows one product's icon and amount and animates the row's scale. Each animation method first
 * kills the tweens registered under the row's Transform, so a new pulse replaces the old one.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Tools.TweenAnimations;

namespace QueltSDK.Modules.IdleArcade.UI;

/// <summary>One row of the products panel: an icon and "amount/max", with an attention pulse.</summary>
public class ProductPanelItem : Behaviour
{
    public Image? _icon;
    public Text? _text;

    public void SetIcon(Sprite? value)
    {
        if (_icon) _icon!.Sprite = value;
    }

    public void SetAmount(int amount, int max)
    {
        if (_text) _text!.Value = string.Format("{0}/{1}", amount, max);
    }

    public void PulseAnimation()
    {
        Tween.Kill(Transform);
        Transform.DOPulseScaleDefault(1f, 1.2f, 0.3f);
    }

    public void PulseAnimationLooped()
    {
        Tween.Kill(Transform);
        Transform.DOPulseScaleDefault(1f, 1.2f, 0.5f).SetLoops(-1);
    }

    public void StopPulseAnimation()
    {
        Tween.Kill(Transform);
        // The id lets the next Tween.Kill(Transform) find this tween; it eases back from whatever
        // scale the pulse had reached.
        Transform.TweenScale(1f, 0.2f).SetId(Transform).SetLink(GameObject);
    }
}
