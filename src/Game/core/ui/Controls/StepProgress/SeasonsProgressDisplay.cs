namespace QueltCore.Game.Views.UI.Controls.StepProgress;

/// <summary>The row of the seasons, one step per season.</summary>
public class SeasonsProgressDisplay : StepProgressDisplay;
