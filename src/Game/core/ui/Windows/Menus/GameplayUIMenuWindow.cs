using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Misc;
using QueltCore.Game.States;
using CurrentLevel = QueltCore.Game.Levels.Level;

namespace QueltCore.Game.Views.UI.Windows.Menus;

/// <summary>
/// The menu over play: it fades in when the state machine enters its show state and out (then off) when it enters
/// its hide state; other states leave it. It raises no window signals, keeps no shown guard and is never destroyed.
/// Its restart button restarts the level.
/// </summary>
public class GameplayUIMenuWindow : UIMenuWindow
{
    public const float FadeDuration = 0.5f;

    public Button? _btnRestart;
    public string _showAtState = QCStr.Play;
    public string _hideAtState = QCStr.End;

    [Inject] public CurrentLevel level { get; private set; } = null!;
    [Inject(Optional = true)] public IButtonUiClickSfxPlayer? buttonUiClickSfxPlayer { get; private set; }

    private CanvasGroup _group = null!;

    public override void Init()
    {
        _group = GameObject.GetComponent<CanvasGroup>()!;
        _group.Alpha = _activeAtStart ? 1f : 0f;
        if (_btnRestart)
            _btnRestart!.OnClick.AddListener(() =>
            {
                level.Restart();
                buttonUiClickSfxPlayer?.Play();
            });
        hub.Get<QCSgnl.StateMachineSignals.Switch>().On(OnStateSwitch);
        Log.Info("GameplayMenuWindow Start");
    }

    public void OnStateSwitch(State state)
    {
        if (string.Equals(state.id, _showAtState, StringComparison.Ordinal)) Show();
        else if (string.Equals(state.id, _hideAtState, StringComparison.Ordinal)) Hide();
    }

    public override void Show(float delay)
    {
        Log.Info("GameplayMenuWindow Show");
        Tween.Kill(this);
        _group.TweenFade(1f, FadeDuration).SetDelay(delay).SetId(this).SetLink(GameObject).SetUpdate(true)
            .OnStart(() => GameObject.SetActive(true));
    }

    public override void Hide(float delay)
    {
        Log.Info("GameplayMenuWindow Hide");
        Tween.Kill(this);
        _group.TweenFade(0f, FadeDuration).SetDelay(delay).SetId(this).SetLink(GameObject).SetUpdate(true)
            .OnComplete(() => GameObject.SetActive(false));
    }

    protected override void OnDestroy()
    {
        if (hub is not null) hub.Get<QCSgnl.StateMachineSignals.Switch>().Off(OnStateSwitch);
        base.OnDestroy();
    }
}
