using Engine.Physics;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules;

/// <summary>What the interaction controller needs of a character's surround sensor module: the trigger sphere around it.</summary>
public interface IInteractorSurroundSensor
{
    SphereCollider sensor { get; }
}
