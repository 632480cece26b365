using QueltCore.Game.Levels;
using QueltSignals;

namespace QueltCore.Game.Misc;

/// <summary>A signal carrying a level.</summary>
public class TheSignalLevel : ASignal<Level>;
