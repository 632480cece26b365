using Engine.Diagnostics;
using QueltSignals;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// Watches the taps on the two hidden buttons for one pattern (1 the left button, 2 the right) and dispatches
/// <see cref="onPass"/> each time the pattern is tapped through; the count then starts again. A wrong tap clears the
/// attempt and does not itself start a new one. A new pattern listens at once; <see cref="SetEnable"/> stops and
/// restarts listening. An empty pattern never passes.
/// </summary>
public sealed class ActionPattern
{
    private readonly DoubleButtons _doubleButtons;
    private readonly int[] _pattern;
    private readonly int[] _clicked;
    private readonly TheSignal _onLeft = new();
    private readonly TheSignal _onRight = new();
    private int _clickIndex;

    public ActionPattern(DoubleButtons doubleButtons, int[] pattern)
    {
        ArgumentNullException.ThrowIfNull(doubleButtons);
        ArgumentNullException.ThrowIfNull(pattern);
        _doubleButtons = doubleButtons;
        _pattern = pattern;
        _clicked = new int[pattern.Length];
        _onLeft.On(OnLeftTap);
        _onRight.On(OnRightTap);
        SetEnable(true);
    }

    public TheSignal onPass { get; } = new();

    public bool enabled { get; private set; }

    /// <summary>The taps counted so far in the current attempt.</summary>
    public int clickIndex => _clickIndex;

    /// <summary>Parses "1,1,2": comma-separated integers, blanks around them allowed.</summary>
    /// <exception cref="FormatException">A part that is not an integer.</exception>
    public static int[] Parse(string? pattern)
    {
        if (string.IsNullOrWhiteSpace(pattern)) return [];
        var parts = pattern.Split(',');
        var taps = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            taps[i] = int.Parse(parts[i].Trim(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture);
        return taps;
    }

    public void SetEnable(bool value)
    {
        if (enabled == value) return;
        enabled = value;
        var left = _doubleButtons.btnLeft;
        var right = _doubleButtons.btnRight;
        if (left is null || right is null)
        {
            Log.Warning("[CheatAndDebug] The hidden buttons are missing; the pattern can't be tapped.");
            return;
        }
        if (value)
        {
            left.OnClick.AddListener(DispatchLeft);
            right.OnClick.AddListener(DispatchRight);
        }
        else
        {
            left.OnClick.RemoveListener(DispatchLeft);
            right.OnClick.RemoveListener(DispatchRight);
        }
    }

    private void DispatchLeft() => _onLeft.Dispatch();

    private void DispatchRight() => _onRight.Dispatch();

    private void OnLeftTap() => Tap(1);

    private void OnRightTap() => Tap(2);

    /// <summary>Counts one tap (1 left, 2 right).</summary>
    public void Tap(int n)
    {
        if (_pattern.Length == 0) return;
        _clicked[_clickIndex] = n;
        if (n == _pattern[_clickIndex])
        {
            _clickIndex++;
            if (_clickIndex < _pattern.Length) return;
            _clickIndex = 0;
            Array.Clear(_clicked);
            onPass.Dispatch();
            return;
        }
        Array.Clear(_clicked);
        _clickIndex = 0;
    }
}
