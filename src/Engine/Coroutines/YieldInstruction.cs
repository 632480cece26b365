namespace Engine.Coroutines;

/// <summary>Base of the engine's built-in waits; the scheduler keeps the wait's state, so instances are reusable.</summary>
public abstract class YieldInstruction;
