using QueltSignals;

namespace QueltCore.Game.Models;

/// <summary>A piece of game state that tells its listeners about changes with an unsigned change code.</summary>
public abstract class CoreModel
{
    private TheSignalUint? _onChange;

    /// <summary>The change signal; created on first use, so models nobody listens to carry none.</summary>
    public TheSignalUint onChange => _onChange ??= new TheSignalUint();

    public virtual void DispatchChange(uint code) => onChange.Dispatch(code);

    /// <summary>Dispatches code 0.</summary>
    public void DispatchChange() => DispatchChange(0);
}
