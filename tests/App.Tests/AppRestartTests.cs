using Engine.Hosting;
using QueltCore.Content;
using QueltCore.Content.GameScene;
using QueltCore.Game.SaveProperties.Api;

namespace App.Tests;

/// <summary>
/// The App as a process, run twice on one data folder from a fresh save: the first run goes through the first scene
/// to the menu and presses play; the second only opens the menu. The energy the first run spent is still spent in
/// the second, spent once.
/// </summary>
public sealed class AppRestartTests : IDisposable
{
    // Four seconds of real time: the first scene, the menu's ordered start, then play and the level's load.
    private const int Frames = 240;

    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Energy_spent_on_play_in_one_run_is_still_spent_after_a_restart()
    {
        var energy = GameSceneContent.Registered?.SettingsInstaller._energyData ?? new GameSceneContent().SettingsInstaller._energyData!;
        string script = Path.Combine(_data.Path, "play.txt");
        File.WriteAllText(script, AppProcess.PressPlay);
        Run(["--input", script]);
        Assert.Equal(energy.MaxEnergy - energy.BattleCost, SavedEnergy());
        Run([]);
        Assert.Equal(energy.MaxEnergy - energy.BattleCost, SavedEnergy());
    }

    private void Run(string[] extra)
    {
        var result = AppProcess.Run(["--headless", "--realtime", "--frames", $"{Frames}", "--data-dir", _data.Path, .. extra], _data.Path);
        Assert.True(result.ExitCode == 0, $"The App failed:\n{result}");
        Assert.DoesNotContain("[Exception]", result.Output);
        Assert.DoesNotContain("[Error]", result.Output);
    }

    /// <summary>The energy the game itself reads from the folder, as a new run would.</summary>
    private int SavedEnergy()
    {
        TempDataFolder.Restart();
        using var host = new HeadlessHost(dataPath: _data.Path);
        SettingsContent.Register();
        using var saved = new TheSaveProperty<int>("Energy", -1);
        return saved.value;
    }
}
