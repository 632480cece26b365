namespace Engine.Injection;

/// <summary>
/// Carries a circular dependency out through the frames that build it, each adding its type, until the frame that
/// started the cycle turns it into the reported error. Nothing is recorded while building succeeds.
/// </summary>
internal sealed class CycleTrace(Binding start) : Exception
{
    private readonly List<Type> _path = [start.ConcreteType];

    public Exception Through(Type type)
    {
        _path.Add(type);
        return this;
    }

    public Exception Through(Binding binding)
    {
        _path.Add(binding.ConcreteType);
        if (!ReferenceEquals(binding, start)) return this;
        _path.Reverse();
        return new InjectionException($"Circular dependency: {string.Join(" -> ", _path.Select(TypeNames.Of))}.");
    }
}
