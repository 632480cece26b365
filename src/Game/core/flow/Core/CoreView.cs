using Engine.Injection;
using QueltSignals;

namespace QueltCore.Game.Core;

/// <summary>An injected scene component that talks to its scene through the scene signal hub.</summary>
public class CoreView : InjCoreBehaviourWithValidate
{
    [Inject] public SignalHub hub { get; private set; } = null!;
}
