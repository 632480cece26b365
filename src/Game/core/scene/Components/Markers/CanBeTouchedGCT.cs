using Engine.Core;

namespace QueltCore.Game.Components;

/// <summary>Marks an object the player may touch.</summary>
public class CanBeTouchedGCT : Behaviour;
