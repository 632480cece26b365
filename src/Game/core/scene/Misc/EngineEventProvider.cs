using QueltCore.Game.Core;

namespace QueltCore.Game.Misc;

/// <summary>An empty component on its own object; plain controllers run their engine routines on it.</summary>
public class EngineEventProvider : CoreBehaviour;
