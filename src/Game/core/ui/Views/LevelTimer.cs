using System.Collections;
using Engine.Coroutines;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QueltSignals;

namespace QueltCore.Game.Views.UI;

/// <summary>
/// Counts whole seconds down on a label as mm:ss, in game time, and dispatches <see cref="onComplete"/> when it
/// reaches 0. In the last 5 seconds the label blinks: the warning colour on odd seconds, the normal one on even.
/// One countdown at a time: running again first stops the countdown under way.
/// </summary>
public class LevelTimer : Behaviour
{
    public const int WarningSeconds = 5;

    public Text? _txtTimer;
    public Color _normalColor = Color.White;
    public Color _warningColor = Color.Red;

    private Coroutine? _routine;
    private int _sec;

    public readonly TheSignal onComplete = new();

    public int sec
    {
        get => _sec;
        set
        {
            _sec = Math.Max(0, value);
            Validate();
        }
    }

    public bool running => _routine is not null;

    public void Run()
    {
        if (_sec <= 0) return;
        // A second countdown beside the first would take two seconds off per second.
        if (_routine is not null) StopCoroutine(_routine);
        _routine = StartCoroutine(Countdown());
    }

    public void Stop()
    {
        if (_routine is not null) StopCoroutine(_routine);
        _routine = null;
        Validate();
    }

    private IEnumerator Countdown()
    {
        while (_sec > 0)
        {
            yield return new WaitForSeconds(1f);
            _sec = Math.Max(0, _sec - 1);
            Validate();
        }
        _routine = null;
        onComplete.Dispatch();
    }

    private void Validate()
    {
        if (!_txtTimer) return;
        _txtTimer!.Value = TimeSpan.FromSeconds(_sec).ToString(@"mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
        if (_sec <= WarningSeconds) _txtTimer.Color = _sec % 2 == 1 ? _warningColor : _normalColor;
    }
}
