/*
 * Play builds one looping sequence over the graphics and tags it with this view as id, so a replay
 * or disabling can kill it.
 */
using Engine.Tweening;
using Engine.UI;

namespace QueltCore.Game.Views.UI.PopUps;

/// <summary>Sleeping marks: the graphics fade in one after another, then all fade out together, endlessly.</summary>
public class ZzzPopUpView : PopUpView
{
    public const float Step = 0.4f;
    public const float FirstFadeInAt = 0.25f;
    public const float ZzzFadeInDuration = 0.5f;
    public const float ZzzFadeOutDuration = 0.3f;

    internal List<Graphic> _zzzs = new();

    protected override void Start() => SetAlphaZero();

    public void Play()
    {
        Tween.Kill(this);
        SetAlphaZero();
        var s = Tween.Sequence().SetLink(GameObject).SetId(this).SetLoops(-1);
        int n = _zzzs.Count;
        for (int i = 0; i < n; i++)
        {
            var g = _zzzs[i];
            // A skipped graphic still uses up its index, leaving a gap of one Step.
            if (!g) continue;
            s.Insert(i * Step + FirstFadeInAt, g.TweenFade(1f, ZzzFadeInDuration).SetId(this));
            // With three graphics the last fade-in ends at 1.55 s and this starts at 1.7 s, after
            // every mark is opaque.
            s.Insert(n * Step + 0.5f, g.TweenFade(0f, ZzzFadeOutDuration).SetId(this));
        }
    }

    protected override void OnDisable() => Tween.Kill(this);

    private void SetAlphaZero()
    {
        foreach (var g in _zzzs)
            if (g) g.Alpha = 0f;
    }
}
