/*
 * Simulates launches of the game under different versions and checks what the controller concludes
 * from the version stored by the previous launch. RunWith performs one launch, and the save files
 * in the temporary folder carry the state from one to the next. LevelNumSaveProperty serves as a
 * marker: it keeps its number unless the saves were wiped, and then reads 0. The running version
 * is static, so Dispose restores it and resets AppVersion.
 */
using Engine.Core;
using Engine.Storage;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;

namespace Game.Tests.Persistence;

public sealed class LastRunAppVersionControllerTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly string _previous = Application.Version;

    public void Dispose()
    {
        Application.Version = _previous;
        AppVersion.Reset();
        _folder.Dispose();
    }

    /// <summary>
    /// The order matters: the version must be set and AppVersion reset before the save property is
    /// created, because with no stored version the property defaults to the running one. A null
    /// threshold turns the wipe off.
    /// </summary>
    private static LastRunAppVersionController RunWith(string running, string? threshold)
    {
        TempDataFolder.Restart();
        Application.Version = running;
        AppVersion.Reset();
        var controller = new LastRunAppVersionController();
        controller.Construct(new LastRunAppVersionSaveProperty(), threshold);
        return controller;
    }

    // saved, running, threshold, lower, wiped
    [Theory]
    [InlineData("1.2.9", "1.3.0", "1.3.0", true, true)]
    [InlineData("1.2.9", "1.3.0", "1.2.0", true, false)]
    [InlineData("1.2.9", "1.3.0", "", true, false)]
    [InlineData("1.2.9", "1.3.0", null, true, false)]
    [InlineData("1.2.9", "1.3.0", "2.0.0", true, true)]
    // A threshold above the running version keeps what this version or a newer one wrote.
    [InlineData("1.3.0", "1.3.0", "2.0.0", false, false)]
    [InlineData("2.0.0", "1.9.0", "3.0.0", false, false)]
    [InlineData("2.0.0", "1.9.0", "1.0.0", false, false)]
    public void The_previous_version_decides_the_flags_and_the_wipe(string saved, string running, string? threshold, bool lower, bool wiped)
    {
        // This launch only puts the "saved" version on disk; with no threshold it cannot wipe
        // anything.
        RunWith(saved, null);
        new LevelNumSaveProperty().value = 4;

        using var log = new LogCapture();
        // A wipe needs the saved version to be below both the running version and the threshold.
        // From 1.2.9 to 1.3.0, a threshold of 1.2.0 keeps the saves and 2.0.0 wipes them.
        var controller = RunWith(running, threshold);

        Assert.Equal(saved, controller.lastRunAppVersion);
        Assert.Equal(lower, controller.isLastRunAppVersionLower);
        Assert.Equal(wiped, controller.isLastRunSavesWiped);
        Assert.Equal(wiped, log.Text.Contains("Last run saves were wiped"));
        TempDataFolder.Restart();
        // The running version is stored in each case, also after a wipe and after going back from
        // 2.0.0 to 1.9.0.
        Assert.Equal(running, new LastRunAppVersionSaveProperty().value);
        Assert.Equal(wiped ? 0 : 4, new LevelNumSaveProperty().value);
    }

    [Fact]
    public void First_run_sets_no_flag_whatever_the_threshold()
    {
        var controller = RunWith("1.0.0", "9.9.9");
        // With no version file, the stored version reads as the running one, so it is not lower
        // and the threshold has no effect.
        Assert.Equal("1.0.0", controller.lastRunAppVersion);
        Assert.False(controller.isLastRunAppVersionLower);
        Assert.False(controller.isLastRunSavesWiped);
        Assert.True(File.Exists(_folder.File("Saves/App.data")));
    }

    [Fact]
    public void A_threshold_above_the_running_version_wipes_once_and_then_keeps_this_versions_saves()
    {
        // A first run whose version file is missing while other saves exist: nothing to say they are old.
        new LevelNumSaveProperty().value = 3;
        Assert.False(RunWith("1.0.0", "9.9.9").isLastRunSavesWiped);
        Assert.False(RunWith("1.0.0", "9.9.9").isLastRunSavesWiped);
        TempDataFolder.Restart();
        Assert.Equal(3, new LevelNumSaveProperty().value);

        // The stored 1.0.0 is now below both 1.1.0 and the threshold, so this launch wipes and
        // then stores 1.1.0. The next launch finds equal versions and keeps the 5.
        Assert.True(RunWith("1.1.0", "9.9.9").isLastRunSavesWiped);
        new LevelNumSaveProperty().value = 5;
        Assert.False(RunWith("1.1.0", "9.9.9").isLastRunSavesWiped);
        TempDataFolder.Restart();
        Assert.Equal(5, new LevelNumSaveProperty().value);
    }

#pragma warning disable CS0618 // the obsolete companion still has to work where it is bound
    [Fact]
    public void Backup_companion_copies_the_default_file_after_an_update()
    {
        RunWith("1.0.0", null);
        new LevelNumSaveProperty().value = 4;
        var controller = RunWith("1.1.0", null);
        // The companion receives a controller whose Construct has already run, so the version
        // comparison is finished before the copy is made.
        new SavesBackupController().Construct(controller);
        var backup = new SaveFileSettings(SaveFileSettings.DefaultPath + SaveFileSettings.BackupSuffix);
        Assert.Equal(4, SaveFile.Load("Level", 0, backup));
    }
#pragma warning restore CS0618
}
