using System.Text;
using QueltCore.Content.LevelScene;

namespace App.Tests;

/// <summary>
/// The level played headless by the built App in separate processes, from fresh data folders, with one pointer script,
/// opened directly or reached through the first scene and the menu:
/// processes on one seed write the same output to the last digit of the character's position; another seed plays
/// another level. The processes run at once, so each finds the machine in another state.
/// </summary>
public sealed class SeededRunTests : IDisposable
{
    private const int Seed = 5;
    private const int OtherSeed = 6;

    // Three on the seed: one process in a random hashing order can still match another by chance.
    private const int SameSeedRuns = 3;

    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The start touch at frame <paramref name="touch"/>, then a finger held down and dragged round a square until
    /// frame <paramref name="frames"/>, the way a player steers.
    /// </summary>
    private static string Steer(int touch, int frames)
    {
        var text = new StringBuilder($"{touch} down 270 480\n{touch + 2} up\n{touch + 30} down 270 300\n");
        (int X, int Y)[] corners = [(370, 400), (170, 400), (170, 200), (370, 200)];
        for (int frame = touch + 40, corner = 0; frame < frames - 60; frame += 60, corner = (corner + 1) % corners.Length)
            text.Append($"{frame} move {corners[corner].X} {corners[corner].Y}\n");
        return text.Append($"{frames - 1} up\n").ToString();
    }

    // Fifteen seconds of the level: the character lands, walks and first meets the ground and enemies well within them.
    [Theory]
    // scene (empty: the App's road from its first scene through the menu's play button), start touch frame, frames
    [InlineData(GameSceneBuilder.Name, 30, 900)]
    [InlineData("", 330, 1230)]
    public void Processes_on_one_seed_play_the_level_alike_and_another_seed_plays_it_otherwise(string scene, int touch, int frames)
    {
        string script = _data.File("steer.txt");
        File.WriteAllText(script, (scene.Length == 0 ? AppProcess.PressPlay : "") + Steer(touch, frames));
        string[] open = scene.Length == 0 ? [] : ["--scene", scene];
        int[] seeds = [.. Enumerable.Repeat(Seed, SameSeedRuns), OtherSeed];
        var apps = seeds.Select((seed, i) => AppProcess.Start(["--headless", "--frames", $"{frames}", "--seed", $"{seed}",
            .. open, "--input", script, "--data-dir", _data.File($"run{i}")], _data.File($"run{i}"))).ToArray();
        AppResult[] runs;
        try { runs = apps.Select(app => app.WaitForExit()).ToArray(); }
        finally { foreach (var app in apps) app.Dispose(); }
        // Each run has a folder of its own; a line that names it is still the same line.
        string[] outputs = runs.Select((run, i) => run.Output.Replace(_data.File($"run{i}"), "{data}")).ToArray();

        for (int i = 0; i < runs.Length; i++)
        {
            Assert.True(runs[i].ExitCode == 0, $"Run {i} (seed {seeds[i]}) failed:\n{runs[i]}");
            Assert.Contains("[State Machine] Set state: Play", runs[i].Output);
            Assert.DoesNotContain("[Exception]", runs[i].Output);
            Assert.DoesNotContain("[Error]", runs[i].Output);
        }
        string first = LevelLine(runs[0], Seed);
        for (int i = 1; i < SameSeedRuns; i++)
        {
            Assert.True(LevelLine(runs[i], Seed) == first, $"Run {i} on seed {Seed} ended elsewhere than run 0:\n{runs[i].Output}\n--- run 0 ---\n{runs[0].Output}");
            Assert.Equal(outputs[0], outputs[i]);
        }
        Assert.NotEqual(first, LevelLine(runs[^1], OtherSeed));
    }

    private static string LevelLine(AppResult run, int seed)
    {
        var line = run.Output.Split('\n').SingleOrDefault(l => l.Contains("[App] Level at quit: character at ("));
        Assert.True(line is not null, $"The run on seed {seed} said where the level stood at quit:\n{run.Output}");
        return line;
    }
}
