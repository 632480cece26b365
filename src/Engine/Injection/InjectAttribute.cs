namespace Engine.Injection;

/// <summary>
/// Marks a field, property, method or constructor the container fills or calls. Members are filled after
/// construction, then marked methods run (base class first). An unbound <see cref="Optional"/> member is left as it
/// is; <see cref="Id"/> picks the binding made with <c>WithId</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    public bool Optional { get; set; }

    public object? Id { get; set; }
}
