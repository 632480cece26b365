/*
 * Guards a fade-and-wobble effect with a playing flag, so a repeated Play or Stop does nothing.
 * Init picks the target and group, then leaves the hint transparent and inactive.
 */
using Engine.Core;
using Engine.UI;

namespace QueltCore.Tools.LittleHelpers;

/// <summary>A tutorial hint that fades in and breathes while playing, and fades out and hides when stopped.</summary>
public sealed class TutorialWobble : Behaviour
{
    public const float duration = 0.4f;

    public Transform? transformToWobble;
    public CanvasGroup? _group;
    private FadeWobble _wobble;

    public bool playing { get; private set; }

    public void Init()
    {
        if (!transformToWobble) transformToWobble = Transform;
        _group = GetComponent<CanvasGroup>();
        if (_group) _group!.Alpha = 0f;
        GameObject.SetActive(false);
    }

    public void Play()
    {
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

    protected override void OnDestroy()
    {
        // Stop comes first because it may still call Hide on the wobble; Kill then has the last
        // word.
        Stop();
        _wobble.Kill(this);
    }
}
