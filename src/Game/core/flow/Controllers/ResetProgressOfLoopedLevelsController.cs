using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Levels;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Once, on the first run after an update to the configured version, moves the saved level number back to the
/// configured level (counted from 1) so that players looping old levels replay from there. Never moves it forward.
/// </summary>
public class ResetProgressOfLoopedLevelsController : CoreController
{
    [Inject] public LastRunAppVersionController lastRunAppVersionController { get; private set; } = null!;
    [Inject] public LevelNumSaveProperty levelNumSaveProperty { get; private set; } = null!;

    public override void Construct()
    {
        base.Construct();
        if (!lastRunAppVersionController.isLastRunAppVersionLower)
        {
            Log.Info("No need to reset progress.");
            return;
        }
        var levels = GameCoreNewSettings.def?.levels;
        if (levels is null || AppVersion.Compare(AppVersion.version, levels.resetProgressForAppVersion.value) != AppVersion.EQUAL)
        {
            Log.Error("Reset progress for app version in GameCoreSettings is not the same. Set correct version or disable the feature");
            return;
        }
        Log.Info("Resetting progress for looped levels...");
        int target = levels.resetProgressToLevel.value - 1;
        int count = levels.storyLevelsCollection is StoryLevelsCollection story ? story.levelsRef.Count : 0;
        if (target < 0 || target > count)
        {
            Log.Error(string.Format("Can't reset to level {0}. It isn't levels' range.", target));
            return;
        }
        if (target >= levelNumSaveProperty.value)
        {
            Log.Info("Didn't reset levels, curr level is lower.");
            return;
        }
        levelNumSaveProperty.value = target;
        Log.Info("Resetting is done.");
    }
}
