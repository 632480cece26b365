namespace GameCore.GameScene.UI;

/// <summary>How the level ended for its end window; the first outcome is the only one.</summary>
public enum LvlEndOutcome
{
    Playing = 0,
    Won = 1,
    Lost = 2,
}
