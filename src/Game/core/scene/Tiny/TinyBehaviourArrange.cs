namespace QueltCore.Game.Tiny;

/// <summary>A tiny behaviour that arranges its object's children when validated.</summary>
public abstract class TinyBehaviourArrange : TinyBehaviour
{
    protected override void ValidateInternal(bool animate) { }
}
