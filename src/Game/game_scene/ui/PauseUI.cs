using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Core;

namespace GameCore.GameScene.UI;

/// <summary>
/// The pause: its button stops the game and unfolds the panel over a dark full-screen button; resume (or a tap on
/// the dark) folds it and brings time back to normal (scale 1, fixed step 0.02 s); exit leaves for the menu with
/// time normal too. Its animations run on real time, so they play while the game stands still.
/// </summary>
public class PauseUI : InjCoreBehaviour
{
    public const float TintAlpha = 0.9f;

    public Button _pauseBtn = null!;
    public Transform _content = null!;
    public Button _resumeBtn = null!;
    public Button _resumeTintBtn = null!;
    public Button _exitBtn = null!;

    [Inject] private MenuSceneExit _exit = null!;

    private Graphic? _tintGraphic;

    public bool IsShown { get; private set; }

    public override void Construct()
    {
        _tintGraphic = _resumeTintBtn.TargetGraphic;
        _resumeTintBtn.Interactable = false;
        if (_tintGraphic) _tintGraphic!.Alpha = 0f;
        _resumeTintBtn.GameObject.SetActive(false);
        _content.GameObject.SetActive(false);
        _pauseBtn.OnClick.AddListener(ShowContent);
        _resumeBtn.OnClick.AddListener(Hide);
        _resumeTintBtn.OnClick.AddListener(Hide);
        _exitBtn.OnClick.AddListener(GoHome);
    }

    public void ShowContent()
    {
        IsShown = true;
        LevelTime.Stop();
        _content.GameObject.SetActive(true);
        _content.KillTweens();
        _content.LocalScale = Vector3.Zero;
        _content.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true).SetLink(GameObject);
        _resumeTintBtn.GameObject.SetActive(true);
        if (_tintGraphic)
        {
            Tween.KillTarget(_tintGraphic!);
            _tintGraphic!.TweenFade(TintAlpha, 0.3f).SetUpdate(true).SetLink(GameObject);
        }
        _resumeTintBtn.Interactable = true;
        Pop(_resumeBtn.Transform, 0.25f);
        Pop(_exitBtn.Transform, 0.3f);
    }

    public void Hide()
    {
        IsShown = false;
        LevelTime.Normal();
        _content.KillTweens();
        _content.TweenScale(0f, 0.15f).SetEase(Ease.InSine).SetUpdate(true).SetLink(GameObject).OnComplete(() => _content.GameObject.SetActive(false));
        if (_tintGraphic)
        {
            Tween.KillTarget(_tintGraphic!);
            _tintGraphic!.TweenFade(0f, 0.15f).SetEase(Ease.InSine).SetUpdate(true).SetLink(GameObject)
                .OnComplete(() => _resumeTintBtn.GameObject.SetActive(false));
        }
        else _resumeTintBtn.GameObject.SetActive(false);
        _resumeTintBtn.Interactable = false;
    }

    public void GoHome()
    {
        IsShown = false;
        _exit.Leave();
    }

    private void Pop(Transform button, float delay)
    {
        button.KillTweens();
        button.LocalScale = Vector3.Zero;
        button.TweenScale(1f, 0.15f).SetEase(Ease.OutBack).SetDelay(delay).SetUpdate(true).SetLink(GameObject);
    }
}
