using Engine.Core;

namespace QueltCore.Game.Levels;

/// <summary>Its presence keeps the difficulty tuner out of the level.</summary>
public class LevelGCTDisable : Component;
