using System.Numerics;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Core;
using QueltCore.Game.Levels;
using QueltCore.Game.Settings;
using QueltSignals;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// The three buttons of a rewarded-video offer: the video, a no-thanks shown after a delay, and a continue shown
/// when the offer is over. It runs no video itself; its owner listens to the three signals. The video button turns
/// not interactable on its first click, so an offer is taken once until the owner turns it back on. Appearance
/// sequences are bound to the panel and run on unscaled time, so they play while the game is paused.
/// </summary>
public class RVOfferPanel : InjCoreBehaviour, IRVOffer
{
    public const float ScaleDuration = 0.3f;
    public const float PulseScale = 1.1f;
    public const float PulseDuration = 0.5f;

    public Text? _txtRVTop;
    public Text? _txtRVBottom;
    public Text? _txtContinue;
    public Text? _txtNoThanks;
    public Button _btnRV = null!;
    public Button _btnContinue = null!;
    public Button _btnNoThanks = null!;

    /// <summary>Above this player level (counted from 1) the no-thanks button comes at once; 0 or below: always wait.</summary>
    public int _disableNoThanksDelayAfterLevel = -1;

    public TheSignal onRvClick { get; } = new();
    public TheSignal onContinueClick { get; } = new();
    public TheSignal onNoThanksClick { get; } = new();

    private float _delayForNoThanksButtonAppear;

    [Inject(Optional = true)] public LevelManager? levelManager { get; set; }

    [Inject(Optional = true)] public IButtonUiClickSfxPlayer? buttonUiClickSfxPlayer { get; set; }

    public Text? txtRVTop => _txtRVTop;
    public Text? txtRVBottom => _txtRVBottom;
    public Text? txtContinue => _txtContinue;
    public Text? txtNoThanks => _txtNoThanks;
    public Button btnRV => _btnRV;
    public Button btnContinue => _btnContinue;
    public Button btnNoThanks => _btnNoThanks;

    /// <summary>Seconds.</summary>
    public float delayForNoThanksButtonAppear
    {
        get => _delayForNoThanksButtonAppear;
        set => _delayForNoThanksButtonAppear = value;
    }

    /// <summary>Called once by the owner; with <paramref name="hideControls"/> the buttons start switched off at scale zero.</summary>
    public virtual void Init(bool hideControls)
    {
        _delayForNoThanksButtonAppear = GameCoreNewSettings.def?.rvAd?.delayForNoThanksButtonAppear.value ?? 0f;
        Listen(_btnRV, onRvClick);
        Listen(_btnContinue, onContinueClick);
        Listen(_btnNoThanks, onNoThanksClick);
        onRvClick.On(() => SetInteractableRVButton(false));
        if (!hideControls) return;
        HideButton(_btnRV);
        HideButton(_btnContinue);
        HideButton(_btnNoThanks);
    }

    public void SetInteractableRVButton(bool value) => _btnRV.Interactable = value;

    public virtual Sequence AppearAllAnimation(Sequence? sequence)
    {
        var seq = Own(sequence);
        _btnContinue.GameObject.SetActive(true);
        _btnRV.GameObject.SetActive(true);
        _btnNoThanks.GameObject.SetActive(true);
        seq.Append(ScaleInThenPulse(_btnContinue));
        seq.Append(ScaleInThenPulse(_btnRV));
        AppendNoThanksDelay(seq);
        seq.Append(ScaleIn(_btnNoThanks));
        return seq;
    }

    public virtual Sequence AppearOfferAnimation(Sequence? sequence)
    {
        var seq = Own(sequence);
        _btnRV.GameObject.SetActive(true);
        _btnNoThanks.GameObject.SetActive(true);
        seq.Append(ScaleInThenPulse(_btnRV));
        AppendNoThanksDelay(seq);
        seq.Append(ScaleIn(_btnNoThanks));
        return seq;
    }

    public virtual Sequence AppearContinueAnimation(Sequence? sequence)
    {
        var seq = Own(sequence);
        _btnContinue.GameObject.SetActive(true);
        // A sequence that starts later may follow steps that switched the button off again.
        seq.AppendCallback(() => _btnContinue.GameObject.SetActive(true));
        seq.Append(ScaleInThenPulse(_btnContinue));
        return seq;
    }

    /// <summary>The offer is over: the video and no-thanks buttons go, the continue button appears.</summary>
    public void SwitchToContinueAnimation()
    {
        _btnRV.GameObject.SetActive(false);
        _btnNoThanks.GameObject.SetActive(false);
        AppearContinueAnimation(null);
    }

    /// <summary>Whether the no-thanks pause applies: always when the level gate is below 1 or no level is known.</summary>
    public bool DelaysNoThanks()
    {
        if (_disableNoThanksDelayAfterLevel < 1) return true;
        // Without a level manager the level is unknown: keep the pause rather than rush the player.
        if (levelManager is null) return true;
        return levelManager.levelNumSaveProperty.value + 1 <= _disableNoThanksDelayAfterLevel;
    }

    private void AppendNoThanksDelay(Sequence seq)
    {
        if (DelaysNoThanks()) seq.AppendInterval(_delayForNoThanksButtonAppear);
    }

    private Sequence Own(Sequence? sequence) =>
        sequence ?? Tween.Sequence().SetLink(GameObject).SetUpdate(true);

    private void Listen(Button button, TheSignal signal) => button.OnClick.AddListener(() =>
    {
        signal.Dispatch();
        buttonUiClickSfxPlayer?.Play();
    });

    private static void HideButton(Button button)
    {
        button.GameObject.SetActive(false);
        button.Transform.LocalScale = Vector3.Zero;
    }

    private static Tweener<Vector3> ScaleIn(Button button) =>
        button.Transform.TweenScale(1f, ScaleDuration).SetUpdate(true);

    private static Tweener<Vector3> ScaleInThenPulse(Button button) =>
        ScaleIn(button).OnComplete(() => Pulse(button));

    /// <summary>Scale to 1.1 and back without end, bound to the button.</summary>
    public static void Pulse(Button button) =>
        button.Transform.TweenScale(PulseScale, PulseDuration).SetEase(Ease.Linear).SetLoops(-1, Engine.Tweening.LoopType.Yoyo)
            .SetLink(button.GameObject).SetUpdate(true);
}
