using System.Collections;
using Engine.Core;
using Engine.Coroutines;
using Engine.Input;
using Engine.UI;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// A panel that a three-finger hold (or the D key) fades in and out: hidden and not interactable at start; while
/// exactly three touches are down or D is held, a countdown runs and every full second it flips the panel; letting go
/// before a second has passed stops the countdown and changes nothing. Game time (the countdown is a routine).
/// </summary>
public sealed class DebugPanel : Behaviour
{
    public const float HoldSeconds = 1f;

    private CanvasGroup? _group;
    private Coroutine? _countdown;

    public bool shown => _group is not null && _group.Alpha > 0f;

    protected override void Start()
    {
        _group = GameObject.AddComponent<CanvasGroup>();
        _group.Alpha = 0f;
        _group.Interactable = false;
    }

    protected override void Update()
    {
        if (Input.TouchCount == 3 || Input.GetKey(KeyCode.D))
        {
            _countdown ??= StartCoroutine(_Countdown());
            return;
        }
        if (_countdown is null) return;
        StopCoroutine(_countdown);
        _countdown = null;
    }

    private IEnumerator _Countdown()
    {
        yield return new WaitForSeconds(HoldSeconds);
        if (_group is not null)
        {
            _group.Alpha = _group.Alpha == 0f ? 1f : 0f;
            _group.Interactable = _group.Alpha > 0f;
        }
        _countdown = null;
    }
}
