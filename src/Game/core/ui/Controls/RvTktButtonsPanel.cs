using Engine.Core;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.Controls.Buttons;
using QueltSignals;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// The scene's video-or-tickets control: a video button, a ticket button and a blocker laid over both while the
/// control is not interactable. Its owner calls <see cref="Init"/> and <see cref="SetPlacementName"/> before the
/// object is enabled; from then on the panel registers with its presenter whenever its object is enabled and
/// leaves it whenever it is disabled. The owner grants the reward on <see cref="onSuccess"/>.
/// </summary>
public class RvTktButtonsPanel : Behaviour, IRvTktUIControl
{
    public IRvTktUIControl.Type _type = IRvTktUIControl.Type.Solo;
    public RvButton _btnRv = null!;
    public TktButton _btnTkt = null!;
    public RectTransform? _blocker;
    public bool _validateIfClicked = true;
    public bool _validateIfFailed = true;
    public bool _validateIfSucceed = true;
    public bool _applyTicketPrice;
    public int _ticketPrice = 1;
    public string? _ticketButtonLabelPrefix;
    public string? _ticketButtonLabelSuffix;

    private string? _placementName;
    private RvTktUIControlsPresenter? _presenter;

    public IRvTktUIControl.Type type => _type;
    public IRvTktUIControl.Status status { get; set; } = IRvTktUIControl.Status.Added;
    public IRvTktUIControl.Usage lastUsage { get; set; } = IRvTktUIControl.Usage.Rv;
    public bool validateIfClicked => _validateIfClicked;
    public bool validateIfFailed => _validateIfFailed;
    public bool validateIfSucceed => _validateIfSucceed;
    public bool isDirty { get; private set; } = true;
    public bool applyTicketPrice => _applyTicketPrice;
    public int ticketPrice => _ticketPrice;
    public string? ticketLabelPrefix => _ticketButtonLabelPrefix;
    public string? ticketLabelSuffix => _ticketButtonLabelSuffix;
    public string? placementName => _placementName;
    public RvButton btnRv => _btnRv;
    public TktButton btnTkt => _btnTkt;
    public TheSignal onClick { get; } = new();
    public TheSignal onSuccess { get; } = new();
    public TheSignal onFail { get; } = new();

    public void Init(RvTktUIControlsPresenter presenter) => _presenter = presenter;

    public void SetInteractable(bool value)
    {
        if (_blocker) _blocker!.GameObject.SetActive(!value);
    }

    /// <summary>Writes both labels; with <paramref name="applyIcon"/> each starts with its payment's icon code.</summary>
    public void SetText(string value, bool applyIcon)
    {
        var rvIcon = applyIcon ? RvIconCode() : null;
        var tktIcon = applyIcon ? GameCurrencyModules.ticket?.iconCode : null;
        _btnRv.txtLabel.Value = rvIcon + value;
        _btnTkt.txtLabel.Value = tktIcon + value;
    }

    public void SetTicketPrice(int value)
    {
        _ticketPrice = value;
        isDirty = true;
        _presenter?.Validate(this);
    }

    public void SetPlacementName(string value) => _placementName = value;

    public bool IsApplyTicketPrice() => _applyTicketPrice;

    protected override void OnEnable()
    {
        if (_presenter is not null && !_presenter.Has(this)) _presenter.Add(this);
    }

    protected override void OnDisable() => _presenter?.Remove(this);

    private static string? RvIconCode()
    {
        var settings = GameCoreNewSettings.def;
        return settings && settings!.IsRvAdModuleAdded() ? settings.rvAd!.iconCode : null;
    }
}
