using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Tools.EventCatcherService;

namespace QueltCore.Game.Views.UI.Hints;

/// <summary>A tutorial hint that removes itself when its moment has come: a short fade of its canvas group, then destroy.</summary>
public abstract class HintView : CoreUIView
{
    public const float FadeDuration = 0.5f;

    [Inject(Optional = true)] public EventCatcher? eventCatcher { get; private set; }

    private CanvasGroup? _canvasGroupCached;

    public CanvasGroup canvasGroup
    {
        get
        {
            if (!_canvasGroupCached) _canvasGroupCached = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
            return _canvasGroupCached!;
        }
    }

    /// <summary>Fades the group's alpha to 1 (the hint stays visible to the end) and then destroys the hint.</summary>
    protected void FadeAndDestroy() =>
        canvasGroup.TweenFade(1f, FadeDuration).SetId(this).SetLink(GameObject).OnComplete(() => Destroy(0f));
}
