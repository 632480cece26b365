using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Says a failing write of a stored file once: the first failure of a path is an error line, later failures of the
/// same path are quiet, and the first write of it that succeeds again is an ordinary line, so a full or read-only disk
/// gives one line instead of one per save. Its owner clears it when it forgets its files (a new run).
/// </summary>
internal sealed class WriteFailureLog
{
    private readonly HashSet<string> _failing = new(StringComparer.Ordinal);

    public bool HasFailures => _failing.Count > 0;

    public void Failed(string path, string message)
    {
        if (_failing.Add(path)) Log.Error(message);
    }

    public void Written(string path, string message)
    {
        if (_failing.Remove(path)) Log.Info(message);
    }

    public void Forget(string path) => _failing.Remove(path);

    public void Clear() => _failing.Clear();
}
