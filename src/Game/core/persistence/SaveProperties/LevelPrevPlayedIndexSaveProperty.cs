/*
 * Keeps an index, with -1, outside any list, while none is stored.
 */
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.Game.SaveProperties;

public class LevelPrevPlayedIndexSaveProperty : FileSaveProperty<int>
{
    public override string key => "LevelPrevPlayed";

    public override int defaultValue => -1;
}
