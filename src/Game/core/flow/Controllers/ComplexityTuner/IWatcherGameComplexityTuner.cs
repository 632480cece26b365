namespace QueltCore.Game.Controllers;

/// <summary>A gameplay object that judges how well a level went.</summary>
public interface IWatcherGameComplexityTuner
{
    /// <summary>Points scored and points possible in this level.</summary>
    (float scored, float possible) GetPoints();
}
