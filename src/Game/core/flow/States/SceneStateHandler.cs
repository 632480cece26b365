using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;

namespace QueltCore.Game.States;

/// <summary>
/// Keeps the scene's switchable controllers. Derived handlers listen to state changes and switch them with
/// <see cref="SwitchFor"/>: highest priority first, equal priorities in registration order.
/// </summary>
public class SceneStateHandler : InSceneController
{
    [Inject] public List<ISwitchableByState> switchablesByState = null!;
    protected readonly List<ISwitchableByState> _switchables = new();

    public override void Construct()
    {
        base.Construct();
        _switchables.AddRange(switchablesByState);
    }

    public void AddSwitchable(ISwitchableByState switchable)
    {
        foreach (var s in _switchables)
            if (ReferenceEquals(s, switchable)) return;
        _switchables.Add(switchable);
    }

    public void AddSwitchables(List<ISwitchableByState> switchables)
    {
        foreach (var s in switchables) AddSwitchable(s);
    }

    /// <summary>Activates, deactivates or leaves each switchable for the entered state (activation list first).</summary>
    protected void SwitchFor(State state)
    {
        foreach (var s in _switchables.OrderByDescending(x => x.priority).ToList())
        {
            if (s.HasActivationState(state.id)) s.Activate();
            else if (s.HasDeactivationState(state.id)) s.Deactivate();
        }
    }
}
