namespace QueltCore.Game.Configs;

/// <summary>
/// A settings value with a common value, per-platform values and a run-time override, read through <see cref="value"/>.
/// The game is an Android game: every host (the desktop one included) takes the Android value when decoupled;
/// the editor and other platform values are kept in the data and not consulted.
/// </summary>
[Serializable]
public class PlatformDecoupledConfig<T> : PlatformDecoupledConfig
{
    public T _commonValue = default!;
    public T _androidValue = default!;
    public T _iosValue = default!;
    public T _webGlValue = default!;
    public T _editorValue = default!;
    public bool _decoupledEditorValue;
    public bool _decoupled;

    [NonSerialized]
    private bool _useRuntimeValue;

    [NonSerialized]
    private T _runtimeValue = default!;

    public PlatformDecoupledConfig()
    {
    }

    public PlatformDecoupledConfig(T initValue) => _commonValue = initValue;

    public T value => _useRuntimeValue ? _runtimeValue : _decoupled ? _androidValue : _commonValue;

    public void SetRuntimeValue(T rtValue)
    {
        _useRuntimeValue = true;
        _runtimeValue = rtValue;
    }

    public void ResetRuntimeValue()
    {
        _useRuntimeValue = false;
        _runtimeValue = default!;
    }
}
