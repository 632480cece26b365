namespace Engine.Gui;

/// <summary>A size request passed to layout calls: <c>GuiLayout.Width(100)</c>, <c>GuiLayout.ExpandWidth(false)</c>.</summary>
public readonly record struct GuiLayoutOption(GuiLayoutOptionKind Kind, float Value);
