using Engine.Desktop;

namespace TestSupport;

/// <summary>
/// The gate of every test that opens a real window. The test assemblies run side by side on one X display, and a
/// window of one (or an App it started) can open over another's and take its clicks and keys, or cover the pixels
/// its screenshot reads. So the first window test of a process waits until no other test process holds the
/// display, and its process then holds it until it exits (the lock file closes with the process). Waits at most
/// <see cref="MaxWait"/>, then goes on, so a stuck run shows as a failing test rather than a hung one.
/// </summary>
public static class WindowTests
{
    public static readonly TimeSpan MaxWait = TimeSpan.FromMinutes(5);

    private static readonly Lock s_gate = new();
    private static FileStream? s_turn;

    /// <summary>True when a window can be opened, once this process holds the display; else why not.</summary>
    public static bool CanOpen(out string reason)
    {
        if (!DisplayProbe.CanOpenWindow(out reason)) return false;
        TakeTurn();
        return true;
    }

    private static void TakeTurn()
    {
        lock (s_gate)
        {
            if (s_turn is not null) return;
            var display = (Environment.GetEnvironmentVariable("DISPLAY") ?? "").Replace(':', '_').Replace('/', '_');
            var path = Path.Combine(Path.GetTempPath(), $"quelt-window-tests{display}.lock");
            // The holder's process id sits beside the lock (the lock itself can't be read while held), so a waiter
            // waits on that process's exit instead of polling the lock.
            var holderPath = path + ".pid";
            long start = TimeProvider.System.GetTimestamp();
            while (true)
            {
                try
                {
                    s_turn = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                    File.WriteAllText(holderPath, Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    return;
                }
                catch (IOException)
                {
                    var left = MaxWait - TimeProvider.System.GetElapsedTime(start);
                    if (left <= TimeSpan.Zero) return;
                    WaitForHolder(holderPath, left);
                }
            }
        }
    }

    /// <summary>Waits for the holding process to exit, or, while its id is not written yet, for the id file to change.</summary>
    private static void WaitForHolder(string holderPath, TimeSpan left)
    {
        try
        {
            int id = int.Parse(File.ReadAllText(holderPath), System.Globalization.CultureInfo.InvariantCulture);
            if (id != Environment.ProcessId)
            {
                using var holder = System.Diagnostics.Process.GetProcessById(id);
                holder.WaitForExit(left);
                return;
            }
        }
        catch (Exception e) when (e is IOException or FormatException or ArgumentException or InvalidOperationException)
        {
            // No holder written yet, or it is gone already: wait for the id of the next one below.
        }
        using var watcher = new FileSystemWatcher(Path.GetDirectoryName(holderPath)!, Path.GetFileName(holderPath));
        watcher.WaitForChanged(WatcherChangeTypes.All, TimeSpan.FromSeconds(1) < left ? TimeSpan.FromSeconds(1) : left);
    }
}
