namespace QueltCore.Game.API;

/// <summary>The diagnostic panel of the cheat and debug tools, as a button that opens it sees it.</summary>
public interface IDiagnosticPanelGUI : IPanelGUI;
