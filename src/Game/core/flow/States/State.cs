namespace QueltCore.Game.States;

/// <summary>A named game state of a scene.</summary>
public abstract class State
{
    public abstract string id { get; }
}
