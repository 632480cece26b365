namespace QueltCore.Game.Core;

/// <summary>A core component that refreshes itself through <see cref="Validate(bool)"/>.</summary>
public abstract class CoreBehaviourWithValidate : CoreBehaviour
{
    public void Validate() => ValidateInternal(false);

    public void Validate(bool animate) => ValidateInternal(animate);

    protected virtual void ValidateInternal(bool animate) { }
}
