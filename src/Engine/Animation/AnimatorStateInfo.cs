namespace Engine.Animation;

/// <summary>
/// What a layer plays: the state's name hash, its normalised time (whole plays plus the fraction; it keeps
/// growing past 1 for a state that does not loop), its length and speed.
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime)
    {
        ShortNameHash = state?.NameHash ?? 0;
        NormalizedTime = normalizedTime;
        Length = state?.Length ?? 0f;
        Speed = state?.Speed ?? 0f;
        Loop = state?.Loop ?? false;
    }

    public int ShortNameHash { get; }

    /// <summary>States are addressed by short name only, so this equals <see cref="ShortNameHash"/>.</summary>
    public int FullPathHash => ShortNameHash;

    public float NormalizedTime { get; }

    public float Length { get; }

    public float Speed { get; }

    public bool Loop { get; }

    public bool IsName(string name) => ShortNameHash != 0 && Animator.StringToHash(name) == ShortNameHash;
}
