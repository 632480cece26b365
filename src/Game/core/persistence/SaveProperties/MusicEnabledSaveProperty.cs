/*
 * Keeps a flag under "Music"; a missing entry reads as true.
 */
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.Game.SaveProperties;

public class MusicEnabledSaveProperty : FileSaveProperty<bool>
{
    public override string key => "Music";

    public override bool defaultValue => true;
}
