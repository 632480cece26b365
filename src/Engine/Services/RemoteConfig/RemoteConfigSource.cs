using System.Globalization;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Services.RemoteConfig;

/// <summary>
/// The remote-configuration service, in process. Two layers: the "server" values, set with <see cref="Set(string, string)"/>
/// (tests, cheats, a build's defaults), and the active values the getters read. <see cref="Fetch"/> copies the
/// server values into the active ones on a later frame, sets <see cref="Origin"/> to Remote and raises
/// <see cref="Updated"/> — once per completed fetch, even when nothing changed.
/// Unknown keys, and values that do not parse as the asked type, return the caller's default (never −1, false
/// or null whatever the default), so an A/B variant index never turns into −1 by accident.
/// Values are held as invariant-culture text. Main thread only.
/// </summary>
public sealed class RemoteConfigSource
{
    private readonly Dictionary<string, string> _server = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private readonly Func<int> _frame;
    private int _fetchFrame = -1;

    /// <param name="frame">The frame counter a fetch waits on; <see cref="Time.FrameCount"/> when null.</param>
    public RemoteConfigSource(Func<int>? frame = null) => _frame = frame ?? (() => Time.FrameCount);

    public RemoteConfigOrigin Origin { get; private set; } = RemoteConfigOrigin.Default;

    /// <summary>True between <see cref="Fetch"/> and its completion.</summary>
    public bool IsFetching => _fetchFrame >= 0;

    /// <summary>Completed fetches so far.</summary>
    public int FetchCount { get; private set; }

    /// <summary>Raised with the origin after every completed fetch, once the active values are replaced.</summary>
    public event Action<RemoteConfigOrigin>? Updated;

    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _server[key] = value;
    }

    public void Set(string key, bool value) => Set(key, value ? "true" : "false");

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, long value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, float value) => Set(key, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Removes a server value; the active one goes with the next fetch.</summary>
    public bool Remove(string key) => _server.Remove(key);

    /// <summary>Asks for fresh values. Completes on the first tick of a later frame; a second call while one is pending joins it.</summary>
    public void Fetch()
    {
        if (_fetchFrame < 0) _fetchFrame = _frame();
    }

    /// <summary>Completes a pending fetch once a frame has passed since it was asked for.</summary>
    public void Tick()
    {
        if (_fetchFrame < 0 || _frame() <= _fetchFrame) return;
        _fetchFrame = -1;
        _active = new Dictionary<string, string>(_server, StringComparer.Ordinal);
        Origin = RemoteConfigOrigin.Remote;
        FetchCount++;
        try { Updated?.Invoke(Origin); }
        catch (Exception e) { Diagnostics.Log.Exception(e); }
    }

    /// <summary>Ticks the source in every frame's update phase; dispose the result to stop.</summary>
    public IDisposable AttachTo(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return loop.AddHook(LoopPhase.Update, Tick);
    }

    public bool HasKey(string key) => _active.ContainsKey(key);

    public string GetString(string key, string defaultValue) => _active.TryGetValue(key, out var text) ? text : defaultValue;

    public bool GetBool(string key, bool defaultValue) =>
        _active.TryGetValue(key, out var text) && bool.TryParse(text.Trim(), out bool value) ? value : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        _active.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : defaultValue;

    public long GetLong(string key, long defaultValue) =>
        _active.TryGetValue(key, out var text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        _active.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : defaultValue;
}
