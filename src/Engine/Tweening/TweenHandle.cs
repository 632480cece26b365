namespace Engine.Tweening;

/// <summary>
/// A safe reference to a pooled tween: it turns inactive once its tween was killed, even after the runner has
/// reused the object for another tween. Keep one of these, not the tween, in long-lived fields.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly TweenBase? _tween;
    private readonly int _version;

    public TweenHandle(TweenBase tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    /// <summary>The tween while this handle is current; null once it was recycled.</summary>
    public TweenBase? Tween => _tween is not null && _tween.Version == _version ? _tween : null;

    public bool IsActive => Tween is { IsActive: true };

    public bool IsPlaying => Tween is { IsPlaying: true };

    /// <summary>Completed and not yet recycled.</summary>
    public bool IsComplete => Tween is { IsComplete: true };

    /// <summary>Kills the tween if this handle is still current; does nothing otherwise.</summary>
    public void Kill(bool complete = false) => Tween?.Kill(complete);

    public bool Equals(TweenHandle other) => ReferenceEquals(_tween, other._tween) && _version == other._version;

    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);

    public override int GetHashCode() => HashCode.Combine(_tween, _version);

    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);

    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
