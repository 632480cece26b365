using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.API;
using QueltCore.Game.Models;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.Controls;
using CurrentLevel = QueltCore.Game.Levels.Level;

namespace QueltCore.Game.Views.UI.Windows.Level;

/// <summary>
/// The fail window. With a video on offer (a runner that has one, outside a bonus level) the player may watch it
/// to skip the level, or decline: no-thanks, or a tap anywhere once the no-thanks delay has passed, raises
/// <see cref="LevelEndWindow.onClick"/>. Without an offer only the continue button shows, and it restarts the level.
/// Whether the offer stands is decided once, when the window is initialised.
/// </summary>
public class LevelFailWindow : LevelEndWindow
{
    public Transform? _hintRounded;
    public RVOfferPanel _rvOfferPanel = null!;

    [Inject(Optional = true)] public IAdsRVRunner? rvRunner { get; private set; }
    [Inject] public CurrentLevel level { get; private set; } = null!;
    [Inject(Optional = true)] public ILevelFailUISfxPlay? levelFailUISfxPlay { get; private set; }
    [Inject(Optional = true)] public BonusLevelsModel? bonusLevelsModel { get; private set; }

    public bool rvOffered { get; private set; }

    public RVOfferPanel rvOfferPanel => _rvOfferPanel;

    public override void Init()
    {
        base.Init();
        if (_hintRounded)
        {
            _hintRounded!.GameObject.SetActive(false);
            _hintRounded.LocalScale = Vector3.Zero;
        }
        allowOnClick = false;
        _rvOfferPanel.Init(true);
        rvOffered = LevelFailOffer.IsRvAvailable(rvRunner, bonusLevelsModel, null);
        if (rvOffered)
        {
            _rvOfferPanel.onNoThanksClick.On(onClick.Dispatch);
            _rvOfferPanel.onRvClick.On(() => LevelFailOffer.Run(rvRunner, LevelFailOffer.LevelFailPlacement, level.Skip));
        }
        else
        {
            _rvOfferPanel.onContinueClick.On(level.Restart);
        }
    }

    public override void PlayShowSFX() => levelFailUISfxPlay?.Play();

    public override void ShowContent(Sequence sequence)
    {
        if (!rvOffered)
        {
            _rvOfferPanel.AppearContinueAnimation(sequence);
            return;
        }
        LevelFailOffer.AllowClickAfterNoThanksDelay(this);
        _rvOfferPanel.AppearOfferAnimation(sequence);
    }
}
