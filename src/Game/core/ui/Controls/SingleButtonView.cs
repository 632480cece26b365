using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QueltSignals;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// A one-button view that grows into view and shrinks away. A new show or hide stops the running one without its
/// completion, so a show that interrupts a hide keeps the object active and grows it from where it is.
/// </summary>
public class SingleButtonView : CoreUIView
{
    public const float AnimationDuration = 0.5f;

    public Button _btn = null!;
    public bool _activeAtStart;

    public readonly TheSignal onClick = new();

    public bool interactable
    {
        get => _btn.Interactable;
        set => _btn.Interactable = value;
    }

    public override void Construct()
    {
        base.Construct();
        if (!_activeAtStart)
        {
            GameObject.SetActive(false);
            Transform.LocalScale = Vector3.Zero;
        }
        _btn.OnClick.AddListener(onClick.Dispatch);
    }

    public override void Show()
    {
        Tween.Kill(this);
        GameObject.SetActive(true);
        Transform.TweenScale(Vector3.One, AnimationDuration).SetEase(Ease.OutBack).SetId(this).SetLink(GameObject);
    }

    public override void Hide()
    {
        Tween.Kill(this);
        Transform.TweenScale(Vector3.Zero, AnimationDuration).SetEase(Ease.InBack).SetId(this).SetLink(GameObject)
            .OnComplete(() => GameObject.SetActive(false));
    }
}
