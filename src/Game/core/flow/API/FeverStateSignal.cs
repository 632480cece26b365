using QueltSignals;

namespace QueltCore.Game.API;

/// <summary>Carries the fever phase just entered.</summary>
public sealed class FeverStateSignal : TheSignal<FeverState>;
