namespace QueltCore.Game.Controllers;

/// <summary>
/// When bonus levels come: with N the saved level number, S the first level (counted from 1) that has bonuses and
/// I the interval, the bonus index is (N − S + 1) / I truncated towards zero, and a prompt is due before every
/// I-th level. An interval of 0 gives index 0 and never prompts; a negative interval counts as 0, so no negative
/// index ever comes out.
/// </summary>
public readonly record struct BonusLevelSchedule(int startFrom, int interval)
{
    public int GetIndex(int levelNum) => interval <= 0 ? 0 : Math.Max(0, (levelNum - startFrom + 1) / interval);

    public bool IsPromptDue(int levelNum) => interval > 0 && (levelNum + 1) % interval == 0;

    public bool HasStarted(int levelNum) => levelNum + 1 >= startFrom;
}
