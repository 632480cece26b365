namespace Engine.Services.Ads;

/// <summary>
/// One show of a full-screen ad. <see cref="Closed"/> is raised exactly once when the ad ends, whatever the
/// outcome (closed, watched, failed); <see cref="IsEarn"/> is already final then. A handler added after the
/// close runs at once, so a caller that subscribes late never waits for nothing.
/// </summary>
public sealed class AdShowResult
{
    private Action<AdShowResult>? _closed;

    internal AdShowResult(AdFormat format, string placement, float startedAt)
    {
        Format = format;
        Placement = placement;
        StartedAt = startedAt;
    }

    public AdFormat Format { get; }

    public string Placement { get; }

    /// <summary>Unscaled time the show started.</summary>
    public float StartedAt { get; }

    /// <summary>True once the ad covered the screen.</summary>
    public bool IsOpened { get; internal set; }

    /// <summary>True when the reward was earned (rewarded ads only).</summary>
    public bool IsEarn { get; internal set; }

    /// <summary>The reward amount, -1 when nothing was earned.</summary>
    public int EarnAmount { get; internal set; } = -1;

    public bool IsFailed { get; internal set; }

    public bool IsClosed { get; private set; }

    /// <summary>Raised with the amount when the reward is earned, before the close.</summary>
    public event Action<int>? Earned;

    /// <summary>Raised when the show fails, before the close.</summary>
    public event Action? Failed;

    public event Action<AdShowResult>? Closed
    {
        add
        {
            if (value is null) return;
            if (IsClosed) AdNetwork.Raise(value, this);
            else _closed += value;
        }
        remove => _closed -= value;
    }

    internal void RaiseEarned() => AdNetwork.Raise(Earned, EarnAmount);

    internal void RaiseFailed() => AdNetwork.Raise(Failed);

    internal void MarkClosed()
    {
        if (IsClosed) return;
        IsClosed = true;
        var handlers = _closed;
        _closed = null;
        AdNetwork.Raise(handlers, this);
    }
}
