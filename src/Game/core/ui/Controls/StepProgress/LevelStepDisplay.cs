namespace QueltCore.Game.Views.UI.Controls.StepProgress;

/// <summary>The row of the current level's stages.</summary>
public class LevelStepDisplay : StepProgressDisplay;
