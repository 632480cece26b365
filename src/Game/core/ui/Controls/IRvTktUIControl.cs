using QueltCore.Game.Views.UI.Controls.Buttons;
using QueltSignals;

namespace QueltCore.Game.API;

/// <summary>
/// An offer paid for by a rewarded video or by tickets. The presenter that registers it decides which of its two
/// buttons show, refreshes them and carries out a click; the control only reports the outcome through
/// <see cref="onClick"/>, <see cref="onSuccess"/> and <see cref="onFail"/>, and its owner grants the reward.
/// </summary>
public interface IRvTktUIControl
{
    Type type { get; }
    Status status { get; set; }
    Usage lastUsage { get; set; }
    bool validateIfClicked { get; }
    bool validateIfFailed { get; }
    bool validateIfSucceed { get; }
    bool isDirty { get; }
    bool applyTicketPrice { get; }
    int ticketPrice { get; }
    string? ticketLabelPrefix { get; }
    string? ticketLabelSuffix { get; }
    string? placementName { get; }
    RvButton btnRv { get; }
    TktButton btnTkt { get; }
    TheSignal onClick { get; }
    TheSignal onSuccess { get; }
    TheSignal onFail { get; }

    void SetInteractable(bool value);

    /// <summary>Which buttons the control offers.</summary>
    public enum Type
    {
        /// <summary>One button: tickets when the player holds the price in tickets, else the video.</summary>
        Solo = 0,
        SoloRv = 1,
        SoloTkt = 2,
        Both = 3,
    }

    /// <summary>The payment a click used.</summary>
    public enum Usage
    {
        Rv = 0,
        Tkt = 1,
    }

    public enum Status
    {
        Added = 0,
        Removed = 1,
        Clicked = 2,
        Failed = 3,
        Succeed = 4,
    }
}
