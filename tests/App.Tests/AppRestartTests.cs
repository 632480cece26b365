using App.Demo;
using Engine.Hosting;
using QueltCore.Content;
using QueltCore.Game.Models.GameCurrencies;

namespace App.Tests;

/// <summary>The App as a process, run twice on one data folder: what the first run earned is there in the second.</summary>
public sealed class AppRestartTests : IDisposable
{
    // Two headless seconds: the runner starts inside the zone and leaves it, so each run earns the zone's coins once.
    private const int Frames = 120;

    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Coins_earned_in_one_run_are_still_there_after_a_restart()
    {
        Run();
        Assert.Equal(CurrencyDemo.ZoneCoins, SavedCoins());
        Run();
        Assert.Equal(2 * CurrencyDemo.ZoneCoins, SavedCoins());
    }

    private void Run()
    {
        var result = AppProcess.Run(["--headless", "--frames", $"{Frames}", "--scene", "Demo", "--data-dir", _data.Path], _data.Path);
        Assert.True(result.ExitCode == 0, $"The App failed:\n{result}");
        Assert.DoesNotContain("[Exception]", result.Output);
    }

    /// <summary>The balance the game itself reads from the folder, as a new run would.</summary>
    private double SavedCoins()
    {
        TempDataFolder.Restart();
        using var host = new HeadlessHost(dataPath: _data.Path);
        SettingsContent.Register();
        using var model = new PlayerSoftCurrencyCollectModel();
        return model.total;
    }
}
