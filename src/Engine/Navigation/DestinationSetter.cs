using Engine.Core;

namespace Engine.Navigation;

/// <summary>Keeps the <see cref="PathAgent"/> on its object heading for <see cref="Target"/>'s position, every frame.</summary>
[DisallowMultipleComponent]
public sealed class DestinationSetter : Behaviour
{
    private PathAgent? _agent;

    public Transform? Target { get; set; }

    protected override void Update()
    {
        var target = Target;
        if (!target) return;
        if (!_agent) _agent = GetComponent<PathAgent>();
        if (_agent) _agent!.Destination = target!.Position;
    }
}
