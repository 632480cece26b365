using QueltSignals;

namespace QueltCore.Game.Tiny;

/// <summary>A tiny behaviour that announces a scene happening with a payload.</summary>
public abstract class TinyBehaviourEvent<T1> : TinyBehaviour
{
    private TheSignal<T1>? _onEmit;

    /// <summary>The same signal on every request, created on the first.</summary>
    public TheSignal<T1> onEmit => _onEmit ??= new TheSignal<T1>();
}
