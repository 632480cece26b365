namespace QueltCore.Game.Views.UI.Blockers;

/// <summary>The blocker over the scene's windows; held while a window asset loads.</summary>
public class WindowBlockOverlay : BlockOverlay;
