/*
 * Gathers the story-level options: the collection to play, how it loops, and the switches for
 * skipping, progress, seasons and resets.
 */
using Engine.Core;
using QueltCore.Game.Configs;

namespace QueltCore.Game.Settings.Modules;

public class LevelsGCSModule : GameCoreSettingsModule
{
    /// <summary>The story levels collection.</summary>
    public EngineObject? storyLevelsCollection;

    public PlatformDecoupledConfig<LoopType> levelsLoop = new();
    public BoolPlatformDecoupledConfig enableSkip = new(false);
    public BoolPlatformDecoupledConfig enableLevelProgress = new(false);
    public BoolPlatformDecoupledConfig enableSeasons = new(false);
    /// <summary>
    /// Starts true while enableSeasons starts false, so turning seasons on alone leaves both on.
    /// </summary>
    public BoolPlatformDecoupledConfig useTotalLevelNumWithSeasons = new(true);
    public BoolPlatformDecoupledConfig resetProgressOfLoopedLevels = new(false);

    /// <summary>An application version.</summary>
    public StringPlatformDecoupledConfig resetProgressForAppVersion = new(null!);

    public IntPlatformDecoupledConfig resetProgressToLevel = new(-1);
    /// <summary>
    /// A plain bool, unlike the switches above, so it holds one value for every platform.
    /// </summary>
    public bool enableCheatPanel;

    public override string label => "Levels";

    public override string description => "Game Levels";
}
