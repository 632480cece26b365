namespace QueltSDK.Modules.IdleArcade.Models;

/// <summary>
/// The main character's model. Stopping its movement also stops its interactions: a movement blocker is an
/// interaction blocker too.
/// </summary>
public class MainCharacterModel : InteractorCharacterModel
{
    /// <summary>Adds <paramref name="id"/> as an interaction blocker (not single).</summary>
    public virtual void DisableMovement(object id, bool releaseJoystick) => BlockInteractions(id, false);

    /// <summary>Removes <paramref name="id"/> from the interaction blockers.</summary>
    public virtual void EnableMovement(object id) => UnblockInteractions(id, false);
}
