using QueltSignals;

namespace QueltCore.Game.RemoteConfigs;

/// <summary>A fetch has completed, with the origin of the values it brought.</summary>
public class RemoteConfigFetcherSignal : ASignal<RemoteConfigOrigin>;
