using Engine.Physics;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Sensors;

/// <summary>
/// A sphere trigger around the character: the interaction controller observes its enter and exit events and
/// lists the colliders within its radius around its position.
/// </summary>
public class SurroundInteractorCharacterSensorModule : InteractorCharacterSensorModule
{
    public SphereCollider? _sensor;

    /// <summary>The trigger sphere; a module without one is a scene fault.</summary>
    public SphereCollider sensor => _sensor ?? throw new InvalidOperationException($"Set the sensor of {Name}.");
}
