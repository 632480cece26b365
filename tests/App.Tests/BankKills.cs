using Xunit.Abstractions;
using QueltCore.Content.Bank;
using static App.Tests.AppWriteStops;

namespace App.Tests;

/// <summary>
/// Kill runs of the bank floor in App processes, over data folders of one test's scratch folder: a walk is recorded
/// in this process (<see cref="BankWalker"/>) on a copy of a start folder and played by App processes on fresh copies,
/// one halted at every write to its saves (each state is checked), others killed at chosen halts and then started
/// again, which must start cleanly (a batch journal left by the kill is finished) and keep what the kill left.
/// </summary>
internal sealed class BankKills
{
    public const int Seed = 23;

    /// <summary>Frames a restarted App runs after a kill: its start-up and a few frames of play.</summary>
    public const int RestartFrames = 30;

    private readonly TempDataFolder _data;
    private readonly ITestOutputHelper _output;
    private int _runs;

    public BankKills(TempDataFolder data, ITestOutputHelper output) => (_data, _output) = (data, output);

    /// <summary>A walk recorded on a copy of a start folder, ready to be played by App processes.</summary>
    public sealed record Recording(string Start, string[] Args);

    public string Folder(string name) => Directory.CreateDirectory(_data.File(name)).FullName;

    /// <summary>A data folder played from a fresh save by each of <paramref name="walks"/> in turn, each in a run of its own.</summary>
    public string Played(string name, params Action<BankWalker>[] walks)
    {
        var folder = Folder(name);
        foreach (var walk in walks)
        {
            using var walker = new BankWalker(folder, Seed);
            walk(walker);
        }
        return folder;
    }

    /// <summary>Records <paramref name="walk"/> on a copy of <paramref name="start"/>.</summary>
    public Recording Record(string start, Action<BankWalker> walk)
    {
        var recording = Copy(start, Next("recording"));
        string script;
        int frames;
        using (var walker = new BankWalker(recording, Seed))
        {
            walk(walker);
            script = walker.WriteScript(_data.File(Next("walk") + ".txt"));
            frames = walker.Frame + 30;
        }
        return new Recording(start, ["--headless", "--scene", BankSceneBuilder.Name, "--seed", $"{Seed}", "--frames", $"{frames}", "--input", script]);
    }

    /// <summary>Plays the recording halted at every write; each state keeps <paramref name="keeps"/>, given the first state seen.</summary>
    public Outcome Halted(Recording recording, Action<Halt, Halt> keeps)
    {
        Halt? first = null;
        var name = Next("halted");
        var all = Run(recording.Args, Copy(recording.Start, name), Folder(name + "-copies"), halt => keeps(first ??= halt, halt), _ => false,
            $"seed {Seed}, halted at every write");
        _output.WriteLine($"seed {Seed}: {all.Halts.Count} halts, a journal on disk at {all.Halts.Count(h => h.Journal)}");
        return all;
    }

    /// <summary>
    /// Plays the recording killed at the first halt <paramref name="killHere"/> picks (each state is given to
    /// <paramref name="check"/>; the writes before the <paramref name="haltFrom"/>th pass unhalted), starts the App
    /// again on the killed folder, and gives the killed state and what the restart left to <paramref name="restarted"/>.
    /// </summary>
    /// <summary>Plays of the walk a kill gets to find the halt it waits for.</summary>
    public const int KillAttempts = 3;

    public Halt Kill(Recording recording, Func<Halt, bool> killHere, string where, Action<Halt> check, Action<Halt, BankSaves, string> restarted,
        int haltFrom = 0)
    {
        // A halt lands a moment after the write that wakes it, so on a busy machine a run can pass every halt the
        // kill wants (one inside a batch) before it stops there; the same walk is then played again.
        string folder;
        Outcome run;
        var attempt = 0;
        do
        {
            var name = Next("kill");
            folder = Copy(recording.Start, name);
            run = Run(recording.Args, folder, Folder(name + "-copies"), check, killHere, $"seed {Seed}, killed {where}", haltFrom);
        }
        while (run.Killed is null && ++attempt < KillAttempts);
        Assert.True(run.Killed is not null, $"seed {Seed}: the App was killed {where} (it wrote {run.Halts.Count} times):\n{string.Join("\n", run.Halts)}");
        var killed = run.Killed!;
        var what = $"seed {Seed}, killed {where}, at {killed}";

        var restart = AppProcess.Run(["--headless", "--scene", BankSceneBuilder.Name, "--seed", $"{Seed}", "--frames", $"{RestartFrames}"], folder);
        Assert.True(restart.ExitCode == 0, $"{what}: the restarted App failed:\n{restart}");
        Assert.True(!restart.Output.Contains("[Error]", StringComparison.Ordinal) && !restart.Output.Contains("[Exception]", StringComparison.Ordinal),
            $"{what}: the restarted App started cleanly:\n{restart}");
        _output.WriteLine($"killed {where}, at {killed}");
        if (killed.Journal) Assert.Contains("A save batch was cut short", restart.Output, StringComparison.Ordinal);
        restarted(killed, BankSaves.Read(folder), what);
        return killed;
    }

    /// <summary>What a restart must do by default: keep every save as the kill left it.</summary>
    public static void KeepsAll(Halt killed, BankSaves after, string what) =>
        Assert.True(after == killed.Saves, $"{what}: a restart kept it, found {after}");

    private string Next(string name) => $"{name}{_runs++:D2}";

    private string Copy(string from, string name)
    {
        var to = Folder(name);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return to;
    }
}
