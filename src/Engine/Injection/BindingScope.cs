namespace Engine.Injection;

/// <summary>Single: one instance per binding statement, shared by all its contracts. Transient: a new one per request.</summary>
public enum BindingScope
{
    Transient,
    Single,
}
