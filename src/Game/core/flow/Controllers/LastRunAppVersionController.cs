using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Storage;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Controllers;

/// <summary>
/// At the start of a run: remembers the previous run's version, tells whether the game was updated, wipes the
/// saves folder when the previous run was of an older version that is below the configured threshold, then stores
/// the running version.
/// </summary>
public class LastRunAppVersionController
{
    private LastRunAppVersionSaveProperty lastRunAppVersionSaveProperty = null!;

    /// <summary>The previous run's version, or the running one when nothing was saved.</summary>
    public string lastRunAppVersion { get; private set; } = "";

    public bool isLastRunAppVersionLower { get; private set; }

    public bool isLastRunSavesWiped { get; private set; }

    /// <summary>Runs the check with the threshold of the start-up settings; without them nothing is wiped.</summary>
    /// <param name="saveProperty">Where the last run's version is stored.</param>
    [Inject]
    public void Construct(LastRunAppVersionSaveProperty saveProperty)
    {
        var startup = GameCoreStartupSettings.def;
        Construct(saveProperty, startup ? startup!.wipeSavesIfLastRunAppVersionLowerThan : null);
    }

    /// <param name="saveProperty">Where the last run's version is stored.</param>
    /// <param name="wipeSavesIfLastRunAppVersionLowerThan">The start-up threshold; absent or empty never wipes.</param>
    internal void Construct(LastRunAppVersionSaveProperty saveProperty, string? wipeSavesIfLastRunAppVersionLowerThan)
    {
        lastRunAppVersionSaveProperty = saveProperty;
        lastRunAppVersion = lastRunAppVersionSaveProperty.value;
        isLastRunAppVersionLower = AppVersion.IsLowerThanCurrent(lastRunAppVersion);
        // Only an earlier, older run's saves are wiped: never those of this version (a threshold above it would
        // otherwise wipe at every start), of a newer one, or on a first run, where the default is this version.
        if (isLastRunAppVersionLower
            && !string.IsNullOrEmpty(wipeSavesIfLastRunAppVersionLowerThan)
            && AppVersion.IsLower(lastRunAppVersion, wipeSavesIfLastRunAppVersionLowerThan)
            && SaveFile.DeleteDirectory(SaveFileSettings.SavesFolder))
        {
            isLastRunSavesWiped = true;
            Log.Warning("Last run saves were wiped");
        }
        lastRunAppVersionSaveProperty.value = Application.Version;
    }
}
