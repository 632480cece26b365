namespace Engine.Injection;

/// <summary>A binding is missing, ambiguous or circular, or an object can't be built.</summary>
public sealed class InjectionException(string message, Exception? inner = null) : Exception(message, inner);
