using System.Globalization;
using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Misc;
using QueltCore.Game.Models;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Views.UI.Controls.Currencies;

/// <summary>
/// The soft currency part of a win window: the number the level brought counts up, then a video may multiply it.
/// A paid-out video credits the bonus at once, flies its icons into the panel and, when they have landed, counts
/// on to collected plus credited bonus, the amount really added. A video that paid nothing credits nothing. Either
/// way the offer ends in the continue button; continue or decline calls the owner's callback once. Inactive
/// without the soft currency module; an owner may initialise it before it is injected, so the model is read only
/// when it appears (none counts as nothing collected); without a runner, or with no video to show, only continue is offered.
/// </summary>
public class SoftCurrencyLevelCompletePanel : CoreUIView
{
    public const float CountDuration = 0.35f;

    public CanvasGroup _earnedGroup = null!;
    public Text _txtEarned = null!;
    public RVOfferWithMultiplierPanel _rvOfferPanel = null!;
    public Transform _flyingIconsAnimationStartPoint = null!;
    public Transform _flyingIconsAnimationEndPoint = null!;

    [Inject(Optional = true)] public PlayerSoftCurrencyCollectModel? playerSoftCurrencyCollectModel { get; private set; }
    [Inject(Optional = true)] public IAdsRVRunner? rvRunner { get; private set; }
    [Inject(Optional = true)] public BunchPopUpsMoveAnimationPresenter? bunchPopUpsMoveAnimationPresenter { get; private set; }
    [Inject(Optional = true)] public ICountingSfxPlayer? countingSfxPlayer { get; private set; }

    public RVOfferWithMultiplierPanel rvOfferPanel => _rvOfferPanel;

    /// <summary>The number the panel ends on; the last count-up's target.</summary>
    public int shownTarget { get; private set; }

    public void Init(Action onContinueClick)
    {
        var modules = GameCoreNewSettings.def;
        GameObject.SetActive(modules is not null && modules.IsSoftCurrencyModuleAdded());
        _earnedGroup.Alpha = 0f;
        _txtEarned.Value = "0";
        _rvOfferPanel.Init(true);
        _rvOfferPanel.onContinueClick.Once(onContinueClick);
        _rvOfferPanel.onNoThanksClick.Once(onContinueClick);
    }

    public Sequence AppearAnimation(Sequence? seq)
    {
        seq ??= Tween.Sequence();
        int collected = (int)(playerSoftCurrencyCollectModel?.collectedDuringLevelWithMultiplier ?? 0);
        seq.SetLink(GameObject);
        seq.AppendInterval(0.15f);
        seq.Append(_earnedGroup.TweenFade(1f, 0.2f));
        seq.AppendInterval(0.1f);
        seq.Append(DoCollected(0, collected));
        seq.AppendInterval(0.1f);
        if (rvRunner is not null && rvRunner.IsAvailable())
        {
            _rvOfferPanel.SetCollectedSoftCurrency(collected);
            _rvOfferPanel.AppearOfferAnimation(seq);
            _rvOfferPanel.onRvClick.Once(() => OnRvClick(collected));
        }
        else
        {
            _rvOfferPanel.AppearContinueAnimation(seq);
        }
        return seq;
    }

    private void OnRvClick(int collected)
    {
        var bar = _rvOfferPanel.multiplierBar;
        bar.PlaySelectAnimation(null).OnComplete(() =>
        {
            var result = rvRunner?.TryRun(GameCoreNewSettings.def?.rvAd?.placementNames.levelWin ?? "");
            if (result is null)
            {
                _rvOfferPanel.SwitchToContinueAnimation();
                return;
            }
            result.onClose.Once(() =>
            {
                if (result.isEarn) CreditBonus(collected, bar.x);
                _rvOfferPanel.SwitchToContinueAnimation();
            });
        });
    }

    private void CreditBonus(int collected, float multiplier)
    {
        int bonus = SoftCurrencyLevelCompleteReward.Bonus(collected, multiplier);
        int target = SoftCurrencyLevelCompleteReward.CountUpTarget(collected, bonus);
        var flight = bunchPopUpsMoveAnimationPresenter?.Spawn(QCStr.Gems, SoftCurrencyLevelCompleteReward.IconCount(bonus),
            _flyingIconsAnimationStartPoint.Position, _flyingIconsAnimationEndPoint.Position);
        playerSoftCurrencyCollectModel?.Earn(bonus, QCStr.Res_LevelEnd, "Complete", true);
        if (flight is null)
        {
            // No icons to wait for: the number moves on at once.
            DoCollected(collected, target);
            return;
        }
        flight.onChange.On(code =>
        {
            if (code == BunchPopUpsAnimationModel.Complete) DoCollected(collected, target);
        });
    }

    public Tweener<float> DoCollected(double from, double to)
    {
        int start = (int)from, end = (int)to;
        shownTarget = end;
        return Tween.Virtual(start, end, CountDuration, v => _txtEarned.Value = ((int)Math.Round(v, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture))
            .SetEase(Ease.Linear).SetLink(GameObject)
            .OnStart(() =>
            {
                if (end - start > 0) countingSfxPlayer?.Play();
            })
            .OnComplete(() => countingSfxPlayer?.Stop());
    }
}
