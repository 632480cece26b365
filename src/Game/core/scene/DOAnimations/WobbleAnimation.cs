/*
 * Drives one FadeWobble through the playing flag. Start finds the canvas group and makes it
 * transparent before the optional first Play. Play and Stop pass the call on only when it changes
 * the flag, and destruction kills the wobble.
 */
using Engine.Core;
using Engine.UI;
using QueltCore.Tools.LittleHelpers;

namespace QueltCore.Game.DOAnimations;

/// <summary>A UI element that fades in and breathes while playing, and fades out and hides when stopped; in real time.</summary>
public sealed class WobbleAnimation : Behaviour
{
    public Transform? transformToWobble;
    public bool playAtStart = true;
    public float duration = 0.4f;
    public bool playing;
    public CanvasGroup? _group;
    private FadeWobble _wobble;

    protected override void Start()
    {
        if (!transformToWobble) transformToWobble = Transform;
        _group = GetComponent<CanvasGroup>();
        // With playAtStart off, the group stays transparent until something calls Play.
        if (_group) _group!.Alpha = 0f;
        if (playAtStart) Play();
    }

    public void Play()
    {
        // A repeated call ends here, so a wobble already showing isn't started over.
        if (playing) return;
        playing = true;
        _wobble.Show(this, _group, transformToWobble ? transformToWobble! : Transform, duration);
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        _wobble.Hide(this, _group, duration);
    }

    protected override void OnDestroy() => _wobble.Kill(this);
}
