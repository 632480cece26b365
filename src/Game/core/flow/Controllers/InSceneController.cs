using Engine.Injection;
using QueltSignals;

namespace QueltCore.Game.Controllers;

/// <summary>A controller with the signal hub of the context that made it.</summary>
public abstract class InSceneController : CoreController
{
    [Inject] public SignalHub hub { get; private set; } = null!;
}
