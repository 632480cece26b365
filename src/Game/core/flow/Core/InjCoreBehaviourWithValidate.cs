using Engine.Injection;

namespace QueltCore.Game.Core;

/// <summary>An injected core component with a validation hook.</summary>
public abstract class InjCoreBehaviourWithValidate : CoreBehaviourWithValidate
{
    [Inject]
    public virtual void Construct() { }
}
