namespace QueltCore.Game.Views.UI.Blockers;

/// <summary>The blocker over the scene's menus.</summary>
public class MenuBlockOverlay : BlockOverlay;
