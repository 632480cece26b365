using Engine.Diagnostics;
using Engine.Mathematics;

namespace QueltCore.Game.Levels;

/// <summary>
/// Plays the levels in order, then a random loopable level other than the last one after a win, or the last one
/// again after a loss. With a single loopable level, every later pass plays that level.
/// </summary>
public sealed class RandomLoopAfterFirstLoop : ILoopSelector
{
    public const int MaxDraws = 10000;

    public int GetIndex(LevelManager levelManager)
    {
        int index;
        int prev = levelManager.levelPrevPlayedIndex.value;
        if (levelManager.loop < 2 || levelManager.loopableCount < 2)
        {
            // The clamped number indexes the full list on the first pass only; later it must fit the loopable list.
            index = levelManager.loop < 2
                ? Math.Clamp(levelManager.levelNumSaveProperty.value, 0, Math.Max(0, levelManager.count - 1))
                : 0;
            levelManager.selectedRandomLevel = false;
        }
        // A saved index outside the loopable list (an older, longer list) can't be replayed: draw a new one.
        else if (levelManager.levelPrevPlayedIndexWin.value || prev < 0 || prev >= levelManager.loopableCount)
        {
            index = 0;
            bool found = false;
            for (int i = 0; i < MaxDraws; i++)
            {
                int draw = Rand.Range(0, levelManager.loopableCount);
                if (draw == prev) continue;
                index = draw;
                found = true;
                break;
            }
            if (!found) Log.Error("Can't leave while loop!");
            levelManager.selectedRandomLevel = true;
        }
        else
        {
            index = prev;
        }
        levelManager.levelPrevPlayedIndex.value = index;
        return index;
    }
}
