using System.Globalization;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Views.UI.Controls;

namespace QueltCore.Game.Views.UI.Windows;

/// <summary>
/// The revive offer: a countdown image and timer over a video offer panel whose controls start hidden. The revive
/// controller wires the panel and drives the countdown; the window only shows what it is given.
/// </summary>
public class ReviveWindow : GlassUIWindow
{
    public Text _txtTimer = null!;
    public Image _imgCountdown = null!;
    public RVOfferPanel _rvOfferPanel = null!;

    public RVOfferPanel rvOfferPanel => _rvOfferPanel;

    public override void Init()
    {
        base.Init();
        _rvOfferPanel.Init(true);
    }

    /// <summary>Seconds, with one decimal.</summary>
    public void SetTimer(float sec) => _txtTimer.Value = sec.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>1 full, 0 empty.</summary>
    public void SetCountdown(float value) => _imgCountdown.FillAmount = value;

    public override void ShowContent(Sequence sequence) => _rvOfferPanel.AppearOfferAnimation(null);
}
