using Engine.Injection;

namespace QueltCore.Game.Core;

/// <summary>A core component the container injects; <see cref="Construct"/> runs once after its members are set.</summary>
public abstract class InjCoreBehaviour : CoreBehaviour
{
    [Inject]
    public virtual void Construct() { }
}
