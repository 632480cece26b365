using System.Globalization;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Enums;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Views.UI.Blockers;
using static QueltCore.Game.API.IRvTktUIControl;
using ControlType = QueltCore.Game.API.IRvTktUIControl.Type;

namespace QueltCore.Game.Presenters;

/// <summary>
/// Keeps the scene's enabled video-or-tickets controls, in registration order and each at most once, decides per
/// control which buttons show, whether its video button is ready and what its ticket button says, and carries out
/// a click: tickets are spent at once and then flown into the button (the window overlay blocks input meanwhile),
/// a video is run through the rewarded-video runner. Every control is refreshed when a video closes, when video
/// availability changes and when the ticket balance changes; these subscriptions end with the presenter. The
/// runner and the analytics sink are optional: without a runner no video is offered as ready and a video click
/// logs "check connection". A control's buttons are connected once, however often it registers again.
/// </summary>
public class RvTktUIControlsPresenter : ControllerInternal
{
    /// <summary>The most ticket icons one payment flies, whatever the price.</summary>
    public const int MaxFlyingTickets = 10;

    [Inject] public InternetConnectionCheckController internetConnectionCheckController { get; set; } = null!;
    [Inject] public PlayerTicketCurrencyCollectModel ticketCurrencyCollectModel { get; set; } = null!;
    [Inject] public TicketCurrencyPresenter ticketCurrencyPresenter { get; set; } = null!;
    [Inject] public WindowBlockOverlay windowBlockOverlay { get; set; } = null!;
    [Inject(Optional = true)] public IAdsRVRunner? rvRunner { get; set; }
    [Inject(Optional = true)] public IRvAnalytics? rvAnalytics { get; set; }

    private readonly List<IRvTktUIControl> _entries = new();
    private readonly HashSet<IRvTktUIControl> _connected = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<IRvTktUIControl> entries => _entries;

    public override void Construct()
    {
        base.Construct();
        if (rvRunner is not null)
        {
            rvRunner.onClose.On(ValidateAll).OffWhen(() => disposed, false);
            rvRunner.onAvailabilityChange.On(_ => ValidateAll()).OffWhen(() => disposed, false);
        }
        ticketCurrencyCollectModel.onChange.On(_ => ValidateAll()).OffWhen(() => disposed, false);
    }

    public bool Has(IRvTktUIControl control) => _entries.Contains(control);

    public void Add(IRvTktUIControl control)
    {
        if (Has(control))
        {
            Log.Error("RvTktUIControl already in list");
            return;
        }
        if (string.IsNullOrEmpty(control.placementName))
        {
            Log.Error("RvTktControl without placement name!");
            return;
        }
        control.status = Status.Added;
        _entries.Add(control);
        if (_connected.Add(control))
        {
            control.btnRv.btn.OnClick.AddListener(() => OnClick(control, Usage.Rv));
            control.btnTkt.btn.OnClick.AddListener(() => OnClick(control, Usage.Tkt));
        }
        Validate(control);
    }

    public void Remove(IRvTktUIControl control)
    {
        control.status = Status.Removed;
        _entries.Remove(control);
    }

    public void ValidateAll()
    {
        // Runs on every balance and availability change: no copy. A refresh itself never changes the list; the
        // index walk stays in bounds if a handler does.
        for (int i = 0; i < _entries.Count; i++) Validate(_entries[i]);
    }

    public void Validate(IRvTktUIControl control)
    {
        switch (control.status)
        {
            case Status.Removed:
            case Status.Clicked when !control.validateIfClicked:
            case Status.Failed when !control.validateIfFailed:
            case Status.Succeed when !control.validateIfSucceed:
                return;
        }
        switch (control.type)
        {
            case ControlType.Solo:
                bool enough = HasTickets(control.ticketPrice);
                SetActive(control, !enough, enough);
                control.SetInteractable(true);
                if (!enough) control.btnRv.SetAvailable(IsVideoReady());
                else WriteTicketLabel(control);
                break;
            case ControlType.SoloRv:
                SetActive(control, true, false);
                control.SetInteractable(true);
                control.btnRv.SetAvailable(IsVideoReady());
                break;
            case ControlType.SoloTkt:
                SetActive(control, false, true);
                control.SetInteractable(true);
                WriteTicketLabel(control);
                break;
            case ControlType.Both:
                SetActive(control, true, true);
                control.SetInteractable(true);
                WriteTicketLabel(control);
                control.btnRv.SetAvailable(IsVideoReady());
                break;
        }
    }

    private bool IsVideoReady() => rvRunner is not null && rvRunner.IsAvailable() && internetConnectionCheckController.hasConnection;

    private bool HasTickets(int amount) => ticketCurrencyCollectModel.total >= amount;

    // Nothing clears the dirty flag, so every refresh of a priced control rewrites its label.
    private static void WriteTicketLabel(IRvTktUIControl control)
    {
        if (!control.applyTicketPrice || !control.isDirty) return;
        var icon = GameCurrencyModules.ticket?.iconCode;
        control.btnTkt.txtLabel.Value = $"{icon}{control.ticketLabelPrefix}{control.ticketPrice.ToString(CultureInfo.InvariantCulture)}{control.ticketLabelSuffix}";
    }

    private void SetActive(IRvTktUIControl control, bool rv, bool tkt)
    {
        control.btnRv.GameObject.SetActive(rv);
        control.btnTkt.GameObject.SetActive(tkt);
        var placement = control.placementName ?? "";
        if (rv) rvAnalytics?.RvSuggested(placement);
        if (tkt) ticketCurrencyCollectModel.Suggested(placement);
    }

    private void OnClick(IRvTktUIControl control, Usage usage)
    {
        control.status = Status.Clicked;
        switch (control.type)
        {
            case ControlType.Solo:
                if (HasTickets(control.ticketPrice)) ClickTkt(control);
                else if (rvRunner is not null) ClickRv(control);
                break;
            case ControlType.SoloRv:
                ClickRv(control);
                break;
            case ControlType.SoloTkt:
                ClickTkt(control);
                break;
            case ControlType.Both:
                if (usage == Usage.Tkt) ClickTkt(control);
                else ClickRv(control);
                break;
        }
    }

    private void ClickTkt(IRvTktUIControl control)
    {
        if (!HasTickets(control.ticketPrice))
        {
            control.status = Status.Failed;
            ticketCurrencyPresenter.collectedDisplay?.PlayNotEnoughAnimation();
            control.onFail.Dispatch();
            return;
        }
        control.status = Status.Succeed;
        control.lastUsage = Usage.Tkt;
        control.onClick.Dispatch();
        control.SetInteractable(false);
        // Spending changes the balance at once, so every control (this one too) is refreshed before the flight.
        ticketCurrencyCollectModel.Use(control.ticketPrice, control.placementName ?? "");
        FlyTicketsIntoButton(control, control.onSuccess.Dispatch);
    }

    private void ClickRv(IRvTktUIControl control)
    {
        if (rvRunner is null || !rvRunner.IsAvailable())
        {
            Log.Error("check connection");
            return;
        }
        control.lastUsage = Usage.Rv;
        control.onClick.Dispatch();
        control.SetInteractable(false);
        var result = rvRunner.TryRun(control.placementName ?? "");
        if (result is null) return;
        result.onClose.Once(() =>
        {
            if (result.isEarn)
            {
                control.status = Status.Succeed;
                control.onSuccess.Dispatch();
            }
            else
            {
                control.status = Status.Failed;
                control.onFail.Dispatch();
            }
        });
    }

    private void FlyTicketsIntoButton(IRvTktUIControl control, Action onComplete)
    {
        windowBlockOverlay.Activate(control, false);
        var button = control.btnTkt;
        ticketCurrencyPresenter.SpawnAndFlyFromCollectDisplay(button.Transform.Position, Math.Min(control.ticketPrice, MaxFlyingTickets),
            GameCurrencyModules.ticket?.flyAnimation, () => button.pulseAnimation?.PlaySimple(), () =>
            {
                onComplete();
                windowBlockOverlay.Deactivate(control);
            }, PopUpContainerType.OverWindow);
    }
}
