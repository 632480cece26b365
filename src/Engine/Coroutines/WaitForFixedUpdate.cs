namespace Engine.Coroutines;

/// <summary>Resumes after the FixedUpdate calls of the next fixed step, before its physics step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction;
