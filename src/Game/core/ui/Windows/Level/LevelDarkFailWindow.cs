using System.Numerics;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltCore.Game.Models;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.Controls;
using CurrentLevel = QueltCore.Game.Levels.Level;

namespace QueltCore.Game.Views.UI.Windows.Level;

/// <summary>
/// The dark fail window. With revive enabled its panel offers a video that revives the level (the window hides
/// and <see cref="QCSgnl.ReviveSignals.Apply"/> goes out), plus, with <c>enableSkip</c>, a pulsing skip button
/// whose video skips the level; with revive disabled the panel's video skips the level. The offer stands when a
/// runner has a video, this is no bonus level and no revive controller denied the revive; it is decided once,
/// at initialisation. Whenever the panel shows its continue button, that button restarts the level.
/// </summary>
public class LevelDarkFailWindow : LevelEndWindow
{
    public RVOfferPanel _skipRvOfferPanel = null!;
    public RVOfferPanel _reviveRvOfferPanel = null!;
    public Button _btnSkipInRevivePanel = null!;

    [Inject(Optional = true)] public IAdsRVRunner? rvRunner { get; private set; }
    [Inject] public CurrentLevel level { get; private set; } = null!;
    [Inject(Optional = true)] public ILevelFailUISfxPlay? levelFailUISfxPlay { get; private set; }
    [Inject(Optional = true)] public IButtonUiClickSfxPlayer? buttonUiClickSfxPlayer { get; private set; }
    [Inject(Optional = true)] public BonusLevelsModel? bonusLevelsModel { get; private set; }
    [Inject(Optional = true)] public ReviveController? reviveController { get; private set; }

    public bool rvOffered { get; private set; }

    public static bool reviveEnabled => GameCoreSettings.def!.revive.enable.value;

    public static bool enableSkip => GameCoreNewSettings.def?.levels?.enableSkip.value ?? false;

    public RVOfferPanel activePanel => reviveEnabled ? _reviveRvOfferPanel : _skipRvOfferPanel;

    public string placement => reviveEnabled ? LevelFailOffer.RevivePlacement : LevelFailOffer.LevelFailPlacement;

    /// <summary>Whether the panel comes with its continue button rather than the video offer.</summary>
    public bool showsContinue => !rvOffered || (!reviveEnabled && !enableSkip);

    public Button btnSkipInRevivePanel => _btnSkipInRevivePanel;

    public override void Init()
    {
        base.Init();
        allowOnClick = false;
        _skipRvOfferPanel.Init(true);
        _reviveRvOfferPanel.Init(true);
        _skipRvOfferPanel.GameObject.SetActive(false);
        _reviveRvOfferPanel.GameObject.SetActive(false);
        var panel = activePanel;
        panel.GameObject.SetActive(true);
        _btnSkipInRevivePanel.GameObject.SetActive(false);
        _btnSkipInRevivePanel.Transform.LocalScale = Vector3.Zero;
        rvOffered = LevelFailOffer.IsRvAvailable(rvRunner, bonusLevelsModel, reviveController);
        // The continue variant is reachable with or without an offer: its button must always lead on.
        if (showsContinue) panel.onContinueClick.On(level.Restart);
        if (!rvOffered) return;
        panel.onNoThanksClick.On(onClick.Dispatch);
        panel.onRvClick.On(() => LevelFailOffer.Run(rvRunner, placement, OnRvEarn));
        if (reviveEnabled && enableSkip)
            _btnSkipInRevivePanel.OnClick.AddListener(() =>
            {
                buttonUiClickSfxPlayer?.Play();
                LevelFailOffer.Run(rvRunner, LevelFailOffer.LevelFailPlacement, level.Skip);
            });
    }

    public override void PlayShowSFX() => levelFailUISfxPlay?.Play();

    public void OnRvEarn()
    {
        if (!reviveEnabled)
        {
            level.Skip();
            return;
        }
        Hide();
        hub.Get<QCSgnl.ReviveSignals.Apply>().Dispatch();
    }

    public override void ShowContent(Sequence sequence)
    {
        var panel = activePanel;
        if (!rvOffered)
        {
            panel.AppearContinueAnimation(sequence);
            return;
        }
        LevelFailOffer.AllowClickAfterNoThanksDelay(this);
        if (!reviveEnabled)
        {
            if (enableSkip) panel.AppearOfferAnimation(sequence);
            else panel.AppearContinueAnimation(sequence);
            return;
        }
        var own = Tween.Sequence().SetId(this).SetLink(GameObject).SetUpdate(true);
        if (enableSkip)
        {
            var skip = _btnSkipInRevivePanel;
            own.AppendCallback(() => skip.GameObject.SetActive(true));
            own.Append(skip.Transform.TweenScale(1f, RVOfferPanel.ScaleDuration).OnComplete(() => RVOfferPanel.Pulse(skip)));
        }
        panel.AppearOfferAnimation(own);
    }
}
