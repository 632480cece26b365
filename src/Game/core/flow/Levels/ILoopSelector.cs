namespace QueltCore.Game.Levels;

/// <summary>
/// Picks the level to play: an index into the full collection on the first pass, into the loopable levels after.
/// </summary>
public interface ILoopSelector
{
    int GetIndex(LevelManager levelManager);
}
