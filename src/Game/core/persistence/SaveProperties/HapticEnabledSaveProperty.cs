/*
 * Keeps a flag under "Haptic" that reads true until one is stored.
 */
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.Game.SaveProperties;

public class HapticEnabledSaveProperty : FileSaveProperty<bool>
{
    public override string key => "Haptic";

    public override bool defaultValue => true;
}
