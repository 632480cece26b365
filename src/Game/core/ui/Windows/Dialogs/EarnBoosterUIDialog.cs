using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Views.UI.Controls;

namespace QueltCore.Game.Views.UI.Windows.Dialogs;

/// <summary>
/// The booster offer: icon, caption, description and amount of one booster over a video offer with no no-thanks
/// delay. Its owner initialises and wires the offer panel.
/// </summary>
public class EarnBoosterUIDialog : UIDialogWindow, IEarnBoosterUIDialog
{
    public Image _imgIcon = null!;
    public Text _txtDescription = null!;
    public Text _txtAmount = null!;
    public RVOfferPanel _rvOfferPanel = null!;

    public RVOfferPanel rvOfferPanel => _rvOfferPanel;

    IRVOffer IEarnBoosterUIDialog.rvOfferPanel => _rvOfferPanel;

    public void SetDataConfig(BoosterDataConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _imgIcon.Sprite = config.icon;
        _txtCaption.Value = config.label;
        _txtDescription.Value = config.description;
        _txtAmount.Value = "x" + config.earnAmount;
    }

    public override void ShowContent(Sequence sequence)
    {
        _rvOfferPanel.delayForNoThanksButtonAppear = 0f;
        _rvOfferPanel.AppearOfferAnimation(sequence);
    }
}
