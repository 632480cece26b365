namespace Engine.Injection;

/// <summary>A contract type and an optional id: what a binding answers to.</summary>
internal readonly struct BindingKey(Type type, object? id) : IEquatable<BindingKey>
{
    public readonly Type Type = type;
    public readonly object? Id = id;

    public bool Equals(BindingKey other) => Type == other.Type && Equals(Id, other.Id);

    public override bool Equals(object? obj) => obj is BindingKey k && Equals(k);

    public override int GetHashCode() => Id is null ? Type.GetHashCode() : HashCode.Combine(Type, Id);
}
