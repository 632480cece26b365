using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;

namespace QueltCore.Game.Controllers;

/// <summary>
/// At the start of a run: remembers the previous run's version, tells whether the game was updated, wipes the
/// saves folder when the previous version is below the configured threshold, then stores the running version.
/// </summary>
public class LastRunAppVersionController
{
    private LastRunAppVersionSaveProperty lastRunAppVersionSaveProperty = null!;

    /// <summary>The previous run's version, or the running one when nothing was saved.</summary>
    public string lastRunAppVersion { get; private set; } = "";

    public bool isLastRunAppVersionLower { get; private set; }

    public bool isLastRunSavesWiped { get; private set; }

    /// <param name="saveProperty">Where the last run's version is stored.</param>
    /// <param name="wipeSavesIfLastRunAppVersionLowerThan">The start-up threshold; absent or empty never wipes.</param>
    public void Construct(LastRunAppVersionSaveProperty saveProperty, string? wipeSavesIfLastRunAppVersionLowerThan)
    {
        lastRunAppVersionSaveProperty = saveProperty;
        lastRunAppVersion = lastRunAppVersionSaveProperty.value;
        isLastRunAppVersionLower = AppVersion.IsLowerThanCurrent(lastRunAppVersion);
        if (!string.IsNullOrEmpty(wipeSavesIfLastRunAppVersionLowerThan)
            && AppVersion.IsLower(lastRunAppVersion, wipeSavesIfLastRunAppVersionLowerThan)
            && SaveFile.DeleteDirectory(SaveFileSettings.SavesFolder))
        {
            isLastRunSavesWiped = true;
            Log.Warning("Last run saves were wiped");
        }
        lastRunAppVersionSaveProperty.value = Application.Version;
    }
}
