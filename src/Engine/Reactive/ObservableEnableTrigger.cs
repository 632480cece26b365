using Engine.Core;

namespace Engine.Reactive;

/// <summary>Turns its object's enable and disable into events, for the activation streams.</summary>
[DisallowMultipleComponent]
public sealed class ObservableEnableTrigger : Behaviour
{
    public event Action? BecameEnabled;
    public event Action? BecameDisabled;

    protected override void OnEnable() => BecameEnabled?.Invoke();

    protected override void OnDisable() => BecameDisabled?.Invoke();
}
