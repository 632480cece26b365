namespace QueltCore.CheatAndDebug;

/// <summary>An entry a debug board could draw; it draws nothing of its own.</summary>
public class DebugItem
{
    public virtual void Draw() { }
}
