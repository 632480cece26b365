namespace Engine.Injection;

/// <summary>How a member's value is produced from the container.</summary>
internal enum InjectableKind
{
    Single,
    List,
    Array,
    Lazy,
    Container,
}
