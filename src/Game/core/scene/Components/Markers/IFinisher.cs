namespace QueltCore.Game.Components;

/// <summary>Marks a component whose object can finish a level by entering a finish trigger.</summary>
public interface IFinisher;
