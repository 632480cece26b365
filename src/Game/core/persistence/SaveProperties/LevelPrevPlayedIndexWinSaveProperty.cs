/*
 * Keeps a flag beside "LevelPrevPlayed" under its own key, true until one is stored.
 */
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.Game.SaveProperties;

public class LevelPrevPlayedIndexWinSaveProperty : FileSaveProperty<bool>
{
    public override string key => "LevelPrevPlayedWin";

    public override bool defaultValue => true;
}
