namespace Engine.Storage;

/// <summary>
/// Which stored files are failing to be written, so a failure is said once: <see cref="Failed"/> is true only for
/// the first failure of a path and <see cref="Recovered"/> only for the first write of it that succeeds after, so a
/// full or read-only disk gives one line instead of one per save. Its owner clears it when it forgets its files (a new run).
/// </summary>
internal sealed class WriteFailureLog
{
    private readonly HashSet<string> _failing = new(StringComparer.Ordinal);

    /// <summary>Marks <paramref name="path"/> failing; true when it was not (say so then).</summary>
    public bool Failed(string path) => _failing.Add(path);

    /// <summary>Marks <paramref name="path"/> written; true when it was failing (say so then).</summary>
    public bool Recovered(string path) => _failing.Remove(path);

    public void Forget(string path) => _failing.Remove(path);

    public void Clear() => _failing.Clear();
}
