/*
 * Keeps a flag under "Sounds", true as long as none is stored.
 */
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.Game.SaveProperties;

public class SoundsEnabledSaveProperty : FileSaveProperty<bool>
{
    public override string key => "Sounds";

    public override bool defaultValue => true;
}
