/*
 * Raising and releasing share one path: Construct raises the displays, then subscribes the release
 * to the window's hide start, and both passes go through ForEach and Apply. Both read the same
 * flags and presenters, so a flag changed between them would leave the two passes unbalanced.
 */
using Engine.Injection;
using QueltCore.Game.Core;
using QueltCore.Game.Presenters;
using QueltCore.Game.Presenters.Currencies;

namespace QueltCore.Game.Views.UI.Windows;

/// <summary>
/// Lifts the chosen currency displays above its window from the window's creation until the window starts to
/// hide, holding them under this component; a display another holder still holds stays on top.
/// </summary>
public class MoveOnTopGameCurrencyDisplaysForWindow : InjCoreBehaviour
{
    public bool _energy;
    public bool _soft;
    public bool _hard;
    public bool _xp;
    public bool _ticket;

    [Inject(Optional = true)] public EnergyCurrencyPresenter? energyPresenter { get; private set; }
    [Inject(Optional = true)] public SoftCurrencyPresenter? softPresenter { get; private set; }
    [Inject(Optional = true)] public HardCurrencyPresenter? hardPresenter { get; private set; }
    [Inject(Optional = true)] public XPCurrencyPresenter? xpPresenter { get; private set; }
    [Inject(Optional = true)] public TicketCurrencyPresenter? ticketPresenter { get; private set; }

    private UIWindow? _uiWindowCached;

    /// <summary>
    /// Searches this component's own object, not its parents, and keeps the result for later reads.
    /// </summary>
    public UIWindow uiWindow => _uiWindowCached ??= GameObject.GetComponent<UIWindow>()
        ?? throw new InvalidOperationException("Put the component on the object of a UIWindow.");

    public override void Construct()
    {
        ForEach(static (p, holder) => p.MoveDisplayOnTopOrder(holder));
        // The release hangs on the window dispatching its hide start signal; Once limits it to the
        // first dispatch, so a repeated hide does not release again.
        uiWindow.onHideStart.Once(_ => ForEach(static (p, holder) => p.ResetDisplayOrder(holder)));
    }

    private void ForEach(Action<GameCurrencyPresenter, object> act)
    {
        Apply(_energy, energyPresenter, act);
        Apply(_soft, softPresenter, act);
        Apply(_hard, hardPresenter, act);
        Apply(_xp, xpPresenter, act);
        Apply(_ticket, ticketPresenter, act);
    }

    private void Apply(bool flag, GameCurrencyPresenter? presenter, Action<GameCurrencyPresenter, object> act)
    {
        // An unticked flag or an absent optional presenter skips that currency. Passing this as
        // holder on both passes lets the release name the same holder as the raise.
        if (flag && presenter is not null) act(presenter, this);
    }
}
