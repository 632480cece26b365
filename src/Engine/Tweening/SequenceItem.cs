namespace Engine.Tweening;

/// <summary>One step of a sequence: a nested tween or a callback at a time on the sequence's clock.</summary>
internal struct SequenceItem
{
    public float Start;
    public TweenBase? Tween;
    public Action? Callback;
    public bool Fired;

    public readonly float End => Tween is null ? Start : Start + Tween.FiniteTotal;
}
