using Engine.Core;

namespace QueltCore.Game.Components;

/// <summary>A place in a level where an in-play ad may be shown; the in-play ad unit collects these at level start.</summary>
public class InPlaySpot : Behaviour;
