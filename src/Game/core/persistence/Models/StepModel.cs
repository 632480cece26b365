using R3;

namespace QueltCore.Game.Models;

/// <summary>
/// Step progress (current step of a total). A new subscriber first gets the current value, then every new one,
/// so a display subscribed late still starts right; setting the value it already has publishes nothing.
/// </summary>
public class StepModel
{
    public ReactiveProperty<int> step { get; } = new(0);
    public ReactiveProperty<int> total { get; } = new(0);
}
