namespace QueltCore.CheatAndDebug;

/// <summary>A text entry of a debug board; it draws nothing of its own.</summary>
public class LabelDebugItem : DebugItem;
