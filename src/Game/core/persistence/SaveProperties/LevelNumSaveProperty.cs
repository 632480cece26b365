/*
 * Keeps a whole number under "Level", starting from 0 when none is stored.
 */
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.Game.SaveProperties;

public class LevelNumSaveProperty : FileSaveProperty<int>
{
    public override string key => "Level";

    public override int defaultValue => 0;
}
