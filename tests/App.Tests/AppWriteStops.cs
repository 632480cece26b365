using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// Runs an App process on a data folder and halts it (SIGSTOP) each time its saves folder shows a write (a file put in
/// place or deleted), so every state the disk goes through is seen whole: while the App is halted its saves are
/// copied and read as a new run would read them (a batch journal in the copy is finished by the read), which is the
/// very state a kill at that instant leaves. Each state is given to <c>check</c>; at the first one <c>killHere</c>
/// picks, the App is killed (SIGKILL) on the spot, else it goes on (SIGCONT). The App halts a moment after the write
/// it is seen by, so the states fall at and just after the writes, and a halt can land inside a batch, its journal
/// on disk.
/// </summary>
internal static class AppWriteStops
{
    /// <summary>
    /// The state of the saves at the <see cref="Write"/>th halt; <see cref="Journal"/>: a batch journal was on disk;
    /// <see cref="Seen"/>: the writes seen by then (the same in every run of the same walk, unlike the halts, which
    /// may take in more than one write).
    /// </summary>
    public sealed record Halt(int Write, BankSaves Saves, bool Journal, int Seen)
    {
        public override string ToString() => $"halt {Write}, {Seen} writes in{(Journal ? " (journal on disk)" : "")}: {Saves}";
    }

    public const string Journal = "SaveBatch.journal";

    /// <summary>Every halt seen, and the one the App was killed at (none when it ended first).</summary>
    public sealed record Outcome(IReadOnlyList<Halt> Halts, Halt? Killed);

    /// <summary>Runs the App halted at each write from the <paramref name="haltFrom"/>th seen on (the ones before pass unhalted and unchecked).</summary>
    public static Outcome Run(IEnumerable<string> args, string dataFolder, string scratch, Action<Halt> check, Func<Halt, bool> killHere, string what, int haltFrom = 0)
    {
        var saves = Directory.CreateDirectory(Path.Combine(dataFolder, "Saves")).FullName;
        var halts = new List<Halt>();
        var seen = 0;
        using var wrote = new SemaphoreSlim(0);
        using var app = AppProcess.Start(args, dataFolder);
        using var watcher = new FileSystemWatcher(saves);
        void Seen(object? sender, FileSystemEventArgs e)
        {
            if (e.Name?.EndsWith(".tmp", StringComparison.Ordinal) == true && e.ChangeType != WatcherChangeTypes.Renamed) return;
            if (Interlocked.Increment(ref seen) <= haltFrom) return;
            Signal(app.Id, AppProcess.SigStop);
            wrote.Release();
        }
        watcher.Renamed += Seen;
        watcher.Deleted += Seen;
        watcher.EnableRaisingEvents = true;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < AppProcess.Timeout)
        {
            if (!wrote.Wait(TimeSpan.FromMilliseconds(250)))
            {
                if (app.HasExited) break;
                continue;
            }
            if (app.HasExited) break;
            // A wake-up queued before the last SIGCONT finds the App running again: halt it before looking.
            Signal(app.Id, AppProcess.SigStop);
            if (!Halted(app.Id)) break;
            var copy = Path.Combine(scratch, halts.Count.ToString("D3", System.Globalization.CultureInfo.InvariantCulture));
            var journal = Copy(saves, Path.Combine(copy, "Saves"));
            var halt = new Halt(halts.Count, BankSaves.Read(copy), journal, Volatile.Read(ref seen));
            halts.Add(halt);
            check(halt);
            if (killHere(halt))
            {
                app.Signal(AppProcess.SigKill);
                app.WaitForExit();
                watcher.EnableRaisingEvents = false;
                return new Outcome(halts, halt);
            }
            Signal(app.Id, AppProcess.SigCont);
        }
        watcher.EnableRaisingEvents = false;
        Assert.True(app.HasExited, $"{what}: the App ended or was killed within {AppProcess.Timeout.TotalSeconds} s");
        var result = app.WaitForExit();
        Assert.True(result.ExitCode == 0, $"{what}: the App failed:\n{result}");
        return new Outcome(halts, null);
    }

    /// <summary>Copies the saves (what is in place, not a half-written temporary file); true when a batch journal was among them.</summary>
    private static bool Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        var journal = false;
        foreach (var file in Directory.GetFiles(from))
        {
            if (file.EndsWith(".tmp", StringComparison.Ordinal)) continue;
            try
            {
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
                journal |= Path.GetFileName(file) == Journal;
            }
            catch (FileNotFoundException)
            {
                // Deleted between the listing and the copy, before the App halted.
            }
        }
        return journal;
    }

    /// <summary>True once every thread of the process is halted (its state in /proc reads "T"); false when it is gone.</summary>
    private static bool Halted(int pid)
    {
        var spin = new SpinWait();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < AppProcess.Timeout)
        {
            string stat;
            try
            {
                stat = File.ReadAllText($"/proc/{pid}/stat");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
            var state = stat[(stat.LastIndexOf(')') + 2)..][0];
            if (state is 'T' or 't') return true;
            if (state is 'Z' or 'X') return false;
            spin.SpinOnce();
        }
        return false;
    }

    private static void Signal(int pid, int signal) => Kill(pid, signal);

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
