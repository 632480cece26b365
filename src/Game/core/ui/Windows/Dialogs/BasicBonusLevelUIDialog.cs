using Engine.Assets;
using Engine.Injection;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.Controls;

namespace QueltCore.Game.Views.UI.Windows.Dialogs;

/// <summary>
/// The bonus level offer with one panel: the video offer when bonus levels play through a video (then there is no
/// close button), else the free play (continue) with a close button. Its splash shows the picture of the bonus on
/// offer, loaded on demand; an index past the list leaves the splash as it is.
/// </summary>
public class BasicBonusLevelUIDialog : BonusLevelUIDialog
{
    public RVOfferPanel _rvOfferPanel = null!;
    public Image? _imgSplash;
    public List<AssetReference> _splashSprites = new();

    [Inject] public BonusLevelsController bonusLevelsController { get; private set; } = null!;

    public static bool playThroughRV => GameCoreSettings.def!.bonusLevels.playThroughRV.value;

    public RVOfferPanel rvOfferPanel => _rvOfferPanel;

    public override void Init()
    {
        base.Init();
        _rvOfferPanel.Init(true);
        _rvOfferPanel.onRvClick.On(onRvClick.Dispatch);
        _rvOfferPanel.onContinueClick.On(onPlayClick.Dispatch);
        _rvOfferPanel.onNoThanksClick.On(onCancelClick.Dispatch);
        var close = _btnClose ?? throw new InvalidOperationException("Set the close button of the bonus level dialog.");
        close.OnClick.AddListener(onCancelClick.Dispatch);
        close.GameObject.SetActive(!playThroughRV);
        int index = bonusLevelsController.bonusLevelIndex;
        if (_imgSplash && index >= 0 && index < _splashSprites.Count) LoadSplash(_splashSprites[index]);
    }

    private void LoadSplash(AssetReference reference)
    {
        var handle = reference.LoadAssetAsync<Sprite>();
        handle.Completed += _ =>
        {
            if (_imgSplash && handle.Result is { } sprite) _imgSplash!.Sprite = sprite;
        };
    }

    public override void ShowContent(Sequence sequence)
    {
        if (playThroughRV) _rvOfferPanel.AppearOfferAnimation(sequence);
        else _rvOfferPanel.AppearContinueAnimation(sequence);
    }
}
