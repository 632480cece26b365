using QueltSignals;

namespace QueltCore.Game.Tiny;

/// <summary>A tiny behaviour that announces a scene happening through a parameterless signal.</summary>
public abstract class TinyBehaviourMessage : TinyBehaviour
{
    private TheSignal? _onEmit;

    /// <summary>The same signal on every request, created on the first.</summary>
    public TheSignal onEmit => _onEmit ??= new TheSignal();
}
