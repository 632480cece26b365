using Engine.Tweening;
using Engine.UI;
using QueltCore.Tools;
using QueltCore.Tools.Extensions;
using QueltCore.Tools.TweenAnimations;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;
using QueltSignals;

namespace QueltCore.Game.Views.UI.PopUps.GameCurrency;

/// <summary>
/// A pulsing button with a price, through which the player pays currency into something; its donate controller
/// handles the tap and its owner listens to the outcome signals. While enabled it pulses (1 → 1.1 → 1 each second).
/// When it completes every subscriber of its signals and its owner's condition are dropped, so a pooled button
/// starts clean.
/// </summary>
public class GameCurrencyDonateButtonPopUpView : PopUpView
{
    public const float PulseScale = 1.1f;
    public const float PulseDuration = 1f;

    public Text? _txtCapacity;
    public Button? _btn;

    private CooldownPulseAnimation? _pulseAnimationCached;

    public int capacity { get; private set; }

    public TheSignal onClick { get; } = new();
    public TheSignal onCantBeDonated { get; } = new();
    public TheSignal onNotEnough { get; } = new();
    public TheSignal onDonateStart { get; } = new();
    public TheSignal onDonateComplete { get; } = new();

    /// <summary>The owner's extra condition; none means a donation is always allowed.</summary>
    public Func<bool>? isCanBeDonatedGetter { get; set; }

    public CooldownPulseAnimation? pulseAnimation => _pulseAnimationCached ? _pulseAnimationCached : _pulseAnimationCached = GetComponent<CooldownPulseAnimation>();

    public void SetCapacity(int value)
    {
        capacity = value;
        if (_txtCapacity) _txtCapacity!.Value = TextFormatter.ToIdleFormat(value, 2, 1);
    }

    protected override void Awake()
    {
        base.Awake();
        _btn?.OnClick.AddListener(onClick.Dispatch);
    }

    protected override void OnEnable() => Transform.DOPulseScaleDefault(1f, PulseScale, PulseDuration).SetLoops(-1);

    protected override void OnDisable() => Transform.KillTweens();

    protected override void CompleteInternal()
    {
        onClick.OffAll();
        onCantBeDonated.OffAll();
        onNotEnough.OffAll();
        onDonateStart.OffAll();
        onDonateComplete.OffAll();
        isCanBeDonatedGetter = null;
    }
}
