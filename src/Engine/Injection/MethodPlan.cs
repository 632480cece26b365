namespace Engine.Injection;

/// <summary>An [Inject] method of a type (its base definition, so overrides are called virtually) and its parameters.</summary>
internal sealed record MethodPlan(System.Reflection.MethodInfo Method, InjectableInfo[] Parameters);
