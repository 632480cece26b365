using Engine.Injection;
using QueltCore.Game.Controllers;

namespace QueltSDK.Modules.IdleArcade.Models;

/// <summary>
/// The main character's model. Stopping its movement also stops its interactions (a movement blocker is an
/// interaction blocker too) and takes the joystick away with the same holder, so a character that was walking
/// stops instead of running on in its last direction; a scene without a joystick only blocks the interactions.
/// </summary>
public class MainCharacterModel : InteractorCharacterModel
{
    [Inject(Optional = true)] public JoystickEnablePermissionController? joystickEnablePermissionController;

    /// <summary>Adds <paramref name="id"/> as an interaction blocker (not single) and as a joystick holder, releasing a held stick when asked.</summary>
    public virtual void DisableMovement(object id, bool releaseJoystick)
    {
        BlockInteractions(id, false);
        joystickEnablePermissionController?.Disable(id, releaseJoystick);
    }

    /// <summary>Removes <paramref name="id"/> from the interaction blockers and the joystick holders.</summary>
    public virtual void EnableMovement(object id)
    {
        UnblockInteractions(id, false);
        joystickEnablePermissionController?.Enable(id);
    }
}
