using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Levels;

/// <summary>Plays the levels in order, then the loopable ones in order, again and again.</summary>
public sealed class RepeatLoop : ILoopSelector
{
    public int GetIndex(LevelManager levelManager)
    {
        int n = levelManager.levelNumSaveProperty.value;
        if (levelManager.loop <= 1) return n;
        return (n + levelManager.loopableCount - levelManager.count).Repeat(levelManager.loopableCount);
    }
}
