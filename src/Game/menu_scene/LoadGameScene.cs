using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using GameCore.GameScene.Spine;
using QueltCore.Game.Core;

namespace GameCore.Menu;

/// <summary>
/// The loading scene's bar: it fills to <see cref="WaitFill"/> over <see cref="FillSeconds"/> s and waits there until
/// the level scene has installed its bindings (<see cref="SignalsInstaller.SignalGameSceneLoaded"/> on the project's
/// bus), then fills within <see cref="FinishSeconds"/> s, fades its canvas group out over <see cref="FadeSeconds"/> s
/// and unloads its own scene. Decide: the bus subscription ends with the first signal and, at the latest, with the
/// component, so a later level's signal never reaches a destroyed loading screen. Decide: the bar and the fade run
/// on unscaled time: the level below holds its time still until the player's start touch, and the screen covering
/// it must go before that touch can come.
/// </summary>
public class LoadGameScene : InjCoreBehaviour
{
    public const float WaitFill = 0.9f;
    public const float FillSeconds = 2f;
    public const float FinishSeconds = 0.1f;
    public const float FadeSeconds = 0.3f;

    public Slider _progress = null!;

    [Inject] private SignalBus _signalBus = null!;

    private CanvasGroup? _groupCached;
    private bool _subscribed;

    public CanvasGroup group => _groupCached ??= GetComponent<CanvasGroup>()!;

    protected override void Start()
    {
        _progress.Value = 0f;
        _progress.TweenValue(WaitFill, FillSeconds).SetEase(Ease.InOutSine).SetUpdate(true).SetId(_progress).SetLink(GameObject);
        _signalBus.Subscribe<SignalsInstaller.SignalGameSceneLoaded>(SceneLoaded);
        _subscribed = true;
    }

    public void SceneLoaded()
    {
        Unsubscribe();
        Tween.Kill(_progress);
        _progress.TweenValue(1f, FinishSeconds).SetEase(Ease.InOutSine).SetUpdate(true).SetId(_progress).SetLink(GameObject);
        StartCoroutine(_Unload());
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        _signalBus.Unsubscribe<SignalsInstaller.SignalGameSceneLoaded>(SceneLoaded);
    }

    private IEnumerator _Unload()
    {
        yield return group.TweenFade(0f, FadeSeconds).SetEase(Ease.Linear).SetUpdate(true).SetLink(GameObject).WaitForCompletion();
        if (GameObject.Scene is { IsLoaded: true } own) SceneManager.UnloadSceneAsync(own);
    }
}
