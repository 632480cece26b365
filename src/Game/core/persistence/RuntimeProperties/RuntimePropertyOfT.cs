namespace QueltCore.Game.RuntimeProperties;

/// <summary>A shared value that lives for one run and is never saved.</summary>
public abstract class RuntimeProperty<T>
{
    public abstract T value { get; }
}
