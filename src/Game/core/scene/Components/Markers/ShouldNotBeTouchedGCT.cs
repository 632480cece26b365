using Engine.Core;

namespace QueltCore.Game.Components;

/// <summary>Marks an object the player must not touch.</summary>
public class ShouldNotBeTouchedGCT : Behaviour;
