/*
 * Simulates separate launches of the game by calling Run twice on one data folder. Each Run starts
 * a headless host, executes the body, steps two frames and clears the in-memory state, so the
 * second body can only see what reached the disk. Properties and Preferences are both covered.
 */
using Engine.Hosting;
using Engine.Storage;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.SaveProperties.Api;

namespace Game.Tests.Persistence;

/// <summary>What one run of the game writes, the next run on the same data folder reads.</summary>
public sealed class TwoRunsTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private void Run(Action body)
    {
        using var host = new HeadlessHost(dataPath: _folder.Path);
        body();
        host.Step(2);
        // A new process starts with nothing in memory.
        TempDataFolder.Restart();
    }

    [Fact]
    public void Values_written_in_one_run_are_read_by_the_next()
    {
        Run(() =>
        {
            new LevelNumSaveProperty().value = 7;
            new MusicEnabledSaveProperty().value = false;
            new TheSaveProperty<string>("Hero", "", "Profile").value = "Ada";
            Preferences.SetFloat("Volume", 0.25f);
        });

        Run(() =>
        {
            // Each object is built anew and given a default unlike the saved value where one is
            // passed here, so a lost write would show.
            Assert.Equal(7, new LevelNumSaveProperty().value);
            Assert.False(new MusicEnabledSaveProperty().value);
            Assert.Equal("Ada", new TheSaveProperty<string>("Hero", "", "Profile").value);
            Assert.Equal(0.25f, Preferences.GetFloat("Volume", 1f));
        });

        Assert.True(File.Exists(_folder.File(Path.Combine("Saves", "Profile.data"))));
    }
}
