namespace QueltCore.Game.Tiny;

/// <summary>A tiny behaviour that places its object's children when validated, never by itself each frame.</summary>
public abstract class TinyBehaviourArrange : TinyBehaviour;
