namespace QueltSignals.Api;

/// <summary>
/// One subscription of a signal. Every call that subscribes or unsubscribes hands it back, so its rules chain:
/// <c>signal.On(h).Priority(100000).OffWhen(() => disposed, false)</c>.
/// </summary>
public interface ISignalCallback
{
    /// <summary>Order among the signal's subscriptions; higher runs first.</summary>
    int priority { get; }

    /// <summary>Calls still allowed: negative is unlimited, 0 is exhausted.</summary>
    int countdown { get; }

    /// <summary>Whether this subscription is currently in its signal's list.</summary>
    bool IsAddedToSignal();

    /// <summary>Puts this subscription back into its signal's list. Fails when it is already there.</summary>
    void On();

    /// <summary>As <see cref="On"/>, then allows one more call.</summary>
    void Once();

    /// <summary>Removes this subscription only (other subscriptions with an equal handler stay).</summary>
    void Off();

    /// <summary>Adds a run condition: a dispatch calls the handler only while every run condition holds.</summary>
    ISignalCallback When(Func<bool> condition);

    /// <summary>
    /// Adds an unsubscribe condition. Once every condition of the same kind holds, the subscription leaves the list:
    /// before its call when <paramref name="late"/> is false (it is then not called), after it when true.
    /// </summary>
    ISignalCallback OffWhen(Func<bool> condition, bool late = true);

    /// <summary>Sets the priority and re-sorts the signal's subscriptions.</summary>
    ISignalCallback Priority(int value);

    /// <summary>Sets the number of calls still allowed; no re-sort.</summary>
    ISignalCallback Countdown(int value);
}
