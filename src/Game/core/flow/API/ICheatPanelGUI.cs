namespace QueltCore.Game.API;

/// <summary>The cheat panel, into which controllers draw their sections; optional everywhere.</summary>
public interface ICheatPanelGUI : IPanelGUI;
