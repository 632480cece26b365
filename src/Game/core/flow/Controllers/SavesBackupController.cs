using Engine.Diagnostics;
using Engine.Storage;

namespace QueltCore.Game.Controllers;

/// <summary>Backs up the default save file when the previous run's version was lower.</summary>
[Obsolete("Backups are made by the save-file library; no installer binds this controller.")]
public class SavesBackupController
{
    private LastRunAppVersionController lastRunAppVersionController = null!;

    public void Construct(LastRunAppVersionController controller)
    {
        lastRunAppVersionController = controller;
        if (!lastRunAppVersionController.isLastRunAppVersionLower)
            return;
        Log.Info("Last run version is lower. Creating backup...");
        SaveFile.CreateBackup();
    }
}
