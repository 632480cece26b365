using System.Text.Json;
using Engine.Storage;
using QueltCore.Content.IdleArcade;
using QueltCore.Content.LevelScene;

namespace App.Tests;

/// <summary>
/// Damaged saves as they reach the App: written into a data folder before it starts, then the App run headless. A
/// damaged entry is logged, kept aside and defaulted; the rest of the player's progress stays, and the level starts.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    private const string Progress = "\"SoftCurrency\":{\"type\":\"int\",\"value\":250},\"StageLevel\":{\"type\":\"int\",\"value\":3}";

    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    // the saved inventory text under "InventorySaveProducts"
    [Theory]
    [InlineData("""{"products":null,"amount":[1]}""")]
    [InlineData("""{"products":["Stone"],"amount":null}""")]
    [InlineData("""null""")]
    [InlineData("""{"products":["Stone"],"amount":[1""")]
    public void A_damaged_inventory_record_is_kept_aside_and_the_level_starts_with_the_rest_of_the_progress(string record)
    {
        _data.WriteSaveFile("Saves/0.data", "{\"InventorySaveProducts\":{\"type\":\"string\",\"value\":" + JsonSerializer.Serialize(record) + "}}");
        _data.WriteSaveFile(SaveFileSettings.DefaultPath, "{" + Progress + "}");

        var result = Run();

        Assert.Contains("[SaveFile] Entry \"InventorySaveProducts\" of Saves/0.data is damaged (the saved inventory", result.Error);
        Assert.Contains("kept aside in 0.data.corrupt", result.Error);
        Assert.True(File.Exists(_data.File("Saves/0.data.corrupt")), "the damaged inventory was not kept");
        AssertProgressSurvived();

        // Kept aside once: the next launch reads a clean inventory.
        var again = Run();
        Assert.DoesNotContain("is damaged", again.Error);
    }

    [Fact]
    public void A_lone_surrogate_in_one_entry_damages_that_entry_only()
    {
        _data.WriteSaveFile(SaveFileSettings.DefaultPath, "{" + Progress + ",\"Note\":{\"type\":\"string\",\"value\":\"a\\ud800\"}}");

        var result = Run();

        Assert.Contains("[SaveFile] Entry \"Note\" of Saves/Default.save is damaged", result.Error);
        Assert.DoesNotContain("kept aside as Default.save.corrupt", result.Error);
        AssertProgressSurvived();
    }

    [Fact]
    public void A_saved_stock_beyond_the_counter_starts_at_once_cut_to_what_the_counter_holds()
    {
        var key = IdleArcadeTestScene.UnitName + HandInUnitController.SaveSuffix;
        _data.WriteSaveFile(SaveFileSettings.DefaultPath, "{" + Progress + ",\"" + key + "\":{\"type\":\"ProductsSaveData\",\"value\":{\"_amount\":{\"" + key + "\":1000000}}}}");

        var result = AppProcess.Run(["--headless", "--frames", "120", "--scene", IdleArcadeTestScene.Name, "--data-dir", _data.Path], _data.Path);

        Assert.True(result.ExitCode == 0, $"The App failed:\n{result}");
        Assert.Contains($"Saved stock \"{key}\" of 1000000 is outside what its carriers hold (0 to {IdleArcadeTestTuning.UnitCapacity}); cut to {IdleArcadeTestTuning.UnitCapacity}.", result.Output);
        Assert.Equal(IdleArcadeTestTuning.UnitCapacity, IdleArcadeSaves.Read(_data.Path).crateStock);
        AssertProgressSurvived();
    }

    private AppResult Run()
    {
        var result = AppProcess.Run(["--headless", "--frames", "120", "--scene", GameSceneBuilder.Name, "--data-dir", _data.Path], _data.Path);
        Assert.True(result.ExitCode == 0, $"The App failed:\n{result}");
        Assert.DoesNotContain("[Exception]", result.Error);
        Assert.Contains("[Level] Starting level", result.Output);
        return result;
    }

    /// <summary>The balance and the stage as the game reads them in a new run.</summary>
    private static void AssertProgressSurvived()
    {
        TempDataFolder.Restart();
        Assert.Equal(250, SaveFile.Load("SoftCurrency", 0));
        Assert.Equal(3, SaveFile.Load("StageLevel", 0));
    }
}
