/*
 * Tracks what one layer plays for one animator. Enter switches to a state at once, StartFade
 * places a second state beside the current one, and FinishFade promotes that second state to
 * current. Nothing here advances the times or FadeElapsed; the code that steps the layer does so
 * between these calls.
 */
namespace Engine.Animation;

/// <summary>The live state of one layer of one animator: weight, current state and an optional cross-fade.</summary>
internal sealed class AnimatorLayerPlayback(AnimatorControllerLayer definition)
{
    public AnimatorControllerLayer Definition { get; } = definition;

    public float Weight;

    public AnimatorState? Current;
    public float CurrentTime;
    public bool CurrentFresh;

    public AnimatorState? Next;
    public float NextTime;
    public bool NextFresh;
    public float FadeElapsed;
    public float FadeDuration;

    /// <summary>Grows on every jump (play, cross-fade, transition); event callbacks that jump end the step.</summary>
    public int Version;

    public bool InTransition => Next is not null;

    /// <summary>
    /// With 0.1 s elapsed of 0.4 s this gives 0.25; a zero duration counts as finished, which
    /// avoids dividing by zero.
    /// </summary>
    public float FadeProgress => FadeDuration > 0f ? Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f) : 1f;

    public void Reset()
    {
        Weight = Definition.DefaultWeight;
        Enter(Definition.DefaultState, 0f);
    }

    public void Enter(AnimatorState? state, float normalizedTime)
    {
        Current = state;
        CurrentTime = normalizedTime;
        CurrentFresh = true;
        Next = null;
        FadeElapsed = FadeDuration = 0f;
        Version++;
    }

    public void StartFade(AnimatorState state, float normalizedTime, float seconds)
    {
        // The negated test also catches NaN. With no current state there is nothing to fade from.
        if (!(seconds > 0f) || Current is null)
        {
            Enter(state, normalizedTime);
            return;
        }
        Next = state;
        NextTime = normalizedTime;
        NextFresh = true;
        FadeElapsed = 0f;
        FadeDuration = seconds;
        Version++;
    }

    /// <summary>
    /// Needs a fade in progress, or Current becomes null. The destination keeps the time it reached
    /// while fading, and Version stays put because StartFade already counted the jump.
    /// </summary>
    public void FinishFade()
    {
        Current = Next;
        CurrentTime = NextTime;
        CurrentFresh = NextFresh;
        Next = null;
        FadeElapsed = FadeDuration = 0f;
    }
}
