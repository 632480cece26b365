/*
 * Keeps a flag under a fixed key; with nothing stored it reads true.
 */
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.Game.SaveProperties;

public class JoystickVisibilityByUserSaveProperty : FileSaveProperty<bool>
{
    public override string key => "JoystickVisibility";

    public override bool defaultValue => true;
}
