/*
 * Checks when ResetProgressOfLoopedLevelsController lowers the saved level number after an app
 * update. The test sets the settings, the last run version and the saved number, binds them in a
 * container and instantiates the controller, which does its work during that call. The saved
 * number and the last log line then tell which branch it took.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Game.Tests.Flow;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using TestSupport;

namespace Game.Tests.Levels;

public sealed class ResetProgressOfLoopedLevelsTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly LogLines _log = new();

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The target setting counts from one, so 6 means number 5, which equals the level count and is
    /// still allowed; 7 and 0 become 6 and -1 and are refused. A saved number equal to the target
    /// is left alone, as the row with 6 and 5 shows.
    /// </summary>
    [Theory]
    // last run lower, version matches, reset to level (from 1), saved number → saved afterwards, last log line
    [InlineData(false, true, 1, 7, 7, "No need to reset progress.")]
    [InlineData(true, false, 1, 7, 7, "Reset progress for app version in GameCoreSettings is not the same. Set correct version or disable the feature")]
    [InlineData(true, true, 1, 7, 0, "Resetting is done.")]
    [InlineData(true, true, 6, 7, 5, "Resetting is done.")]
    [InlineData(true, true, 6, 5, 5, "Didn't reset levels, curr level is lower.")]
    [InlineData(true, true, 7, 9, 9, "Can't reset to level 6. It isn't levels' range.")]
    [InlineData(true, true, 0, 9, 9, "Can't reset to level -1. It isn't levels' range.")]
    public void Resets_once_after_the_update_and_never_forward(bool lower, bool sameVersion, int toLevel, int saved, int expected, string lastLine)
    {
        LevelTestWorld.Use(LevelTestWorld.Levels(5, 5));
        var levels = GameCoreNewSettings.def!._levels!;
        levels.resetProgressForAppVersion.SetRuntimeValue(sameVersion ? AppVersion.version : "999.0.0");
        levels.resetProgressToLevel.SetRuntimeValue(toLevel);
        var lastRun = new LastRunAppVersionSaveProperty { value = lower ? "0.0.0" : AppVersion.version };
        var version = new LastRunAppVersionController();
        version.Construct(lastRun, null);
        var levelNum = new LevelNumSaveProperty { value = saved };

        var container = new DiContainer();
        container.BindInstance(version);
        container.BindInstance(levelNum);
        // Both bound objects must already hold their values here, because the reset is decided
        // while the controller is being created.
        container.Instantiate<ResetProgressOfLoopedLevelsController>();

        Assert.Equal(expected, levelNum.value);
        Assert.Equal(lastLine, _log.All[^1]);
    }
}
