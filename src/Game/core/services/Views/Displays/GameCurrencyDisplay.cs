using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Game.Enums;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.PopUps;
using QueltCore.Tools;
using QueltCore.Tools.Extensions;
using QueltCore.Tools.TweenAnimations;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;
using QueltSignals;

namespace QueltCore.Game.Views.UI.Controls.Currencies.Displays;

/// <summary>
/// Shows one currency's figure (<see cref="type"/>) as an icon and an idle-format number; its presenter keeps the
/// number in step with the model. A change pulses it; with the module's <c>hideDisplayAtZeroAmount</c> it hides at
/// 0 and comes back above. Show and hide tweens carry the display as id; a show on a shown display (or a hide on a
/// hidden one) does nothing at all. The not-enough reaction takes a fresh pop-up from the pool each time, since a
/// pop-up that completed belongs to the pool again.
/// </summary>
public abstract class GameCurrencyDisplay : InjCoreBehaviour
{
    public const float ShowHideDuration = 0.5f;
    public const float AmountEpsilon = 0.0001f;
    public const float NotEnoughOnScreenDuration = 1.25f;

    public GameCurrencyDisplayType _type;

    [Inject(Optional = true)] public PopUpsController? popUpsController { get; set; }
    [Inject] public SignalHub hub { get; set; } = null!;

    private double _currAmount;
    private CurrencyVisualPanel? _visualCached;
    private CooldownPulseAnimation? _cooldownPulseAnimationCached;
    private CanvasGroup? _canvasGroupCached;

    public GameCurrencyDisplayType type => _type;

    public bool showed { get; private set; } = true;

    public double currAmount => _currAmount;

    public CurrencyVisualPanel? visual => _visualCached ? _visualCached : _visualCached = GetComponentInChildren<CurrencyVisualPanel>(true);

    public CooldownPulseAnimation? cooldownPulseAnimation =>
        _cooldownPulseAnimationCached ? _cooldownPulseAnimationCached : _cooldownPulseAnimationCached = GetComponent<CooldownPulseAnimation>();

    public CanvasGroup canvasGroup => _canvasGroupCached ? _canvasGroupCached! : _canvasGroupCached = GameObject.GetOrAddComponent<CanvasGroup>();

    /// <summary>The currency's settings module; none when it is not added.</summary>
    public abstract GameCurrencyGCSModule? _settings { get; }

    protected abstract void DispatchNotEnough();

    public void SetAmount(double value, bool animate, bool force = false)
    {
        if (!force && Math.Abs(_currAmount - value) < AmountEpsilon) return;
        SetAmount(value);
        if (animate) cooldownPulseAnimation?.PlayAdvanced();
        ValidateAppearance(animate);
    }

    /// <summary>Stores the value and writes its text, nothing else.</summary>
    public void SetAmount(double value)
    {
        _currAmount = value;
        var label = visual?.txtAmount;
        if (label) label!.Value = TextFormatter.ToIdleFormat(value, 2, 1);
    }

    public void ValidateAppearance(bool animate)
    {
        var module = _settings;
        if (module is null || !module.hideDisplayAtZeroAmount) return;
        if (_currAmount <= 0d) Hide(animate);
        else Show(animate);
    }

    public void Show(bool animate, float delay = 0f) => SetShown(true, animate, delay);

    public void Hide(bool animate, float delay = 0f) => SetShown(false, animate, delay);

    private void SetShown(bool show, bool animate, float delay)
    {
        if (showed == show) return;
        showed = show;
        Tween.Kill(this);
        var go = GameObject;
        var end = show ? 1f : 0f;
        if (animate)
        {
            Transform.TweenScale(end, ShowHideDuration).SetEase(show ? Ease.OutBack : Ease.InBack).SetDelay(delay).SetId(this).SetLink(go);
            var fade = canvasGroup.TweenFade(end, ShowHideDuration).SetDelay(delay).SetId(this).SetLink(go);
            if (show) fade.OnStart(() => go.SetActive(true));
            else fade.OnComplete(() => go.SetActive(false));
            return;
        }
        if (delay > 0f) Tween.DelayedCall(delay, () => Apply(end), true).SetId(this).SetLink(go);
        else Apply(end);
    }

    private void Apply(float end)
    {
        Transform.LocalScale = new Vector3(end);
        canvasGroup.Alpha = end;
        GameObject.SetActive(end > 0f);
    }

    /// <summary>World position of the icon, where flying icons land and leave; the display's own position without one.</summary>
    public Vector3 GetIconPosition()
    {
        var icon = visual?.icon;
        return icon ? icon!.Transform.Position : Transform.Position;
    }

    public void PlayPulseCooldownAnimation() => cooldownPulseAnimation?.PlaySimple();

    public void PlayAttractPulse()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        Transform.DOPulseScaleDefault(1f, 1.2f, 0.5f).SetLoops(3);
    }

    public void PlayNotEnoughAnimation()
    {
        PlayAttractPulse();
        var text = _settings?.notEnoughPopUpText;
        if (!string.IsNullOrEmpty(text) && popUpsController is not null)
        {
            var popUp = popUpsController.SpawnOverWindow<NotEnoughCurrencyPopUpView>();
            if (popUp)
            {
                popUp!.SetText(text);
                popUp.AppearForAwhileWithScaleUp(NotEnoughOnScreenDuration);
            }
        }
        DispatchNotEnough();
    }
}
