namespace Engine.Injection;

/// <summary>An [Inject] method of a type: its parameters and a compiled call.</summary>
internal sealed record MethodPlan(System.Reflection.MethodInfo Method, InjectableInfo[] Parameters, Action<object, object?[]> Invoke);
