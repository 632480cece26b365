/*
 * Checks how LevelManager turns a saved level number into a loop, an index in the selector's list
 * and a level of the full story list, under the repeat and the random loop. Tests install level
 * content through LevelTestWorld.Use and only then read LevelManager.instance. Where a level is
 * chosen, Select stores the number and the loop before asking for the asset, and the tests then
 * read the indices that call left on the manager. Errors are checked through the collected log
 * lines.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Tests.Flow;
using QueltCore.Game.Levels;
using TestSupport;

namespace Game.Tests.Levels;

public sealed class LevelManagerTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly LogLines _log = new();

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The content and the loop type are set before the instance is read, so the manager under test
    /// works with this test's levels.
    /// </summary>
    private static LevelManager Manager(int count, int loopable, int loopType = 0)
    {
        LevelTestWorld.Use(LevelTestWorld.Levels(count, loopable), loopType);
        return LevelManager.instance;
    }

    /// <summary>
    /// GetLevelAssetReference is called last because it works from the saved number and the loop.
    /// The returned key shows which level was really picked.
    /// </summary>
    private static string Select(LevelManager m, int levelNum)
    {
        m.levelNumSaveProperty.value = levelNum;
        m.loop = m.CalculateLoop(levelNum);
        return m.GetLevelAssetReference()!.RuntimeKey;
    }

    /// <summary>
    /// Numbers below the count walk the story; later ones walk the loopable tail. With 10 levels
    /// and 6 loopable, number 15 is 5 past the story: 5 / 6 = 0 gives loop 2, the remainder 5 is
    /// the index, and the offset 10 - 6 = 4 makes it level 9. With nothing loopable the index stays
    /// at 5 while the level played is held at the last one, 2.
    /// </summary>
    [Theory]
    // count, loopable, saved level number → loop, selector index, level played (index in the full list)
    [InlineData(10, 6, 0, 1, 0, 0)]
    [InlineData(10, 6, 9, 1, 9, 9)]
    [InlineData(10, 6, 10, 2, 0, 4)]
    [InlineData(10, 6, 15, 2, 5, 9)]
    [InlineData(10, 6, 16, 3, 0, 4)]
    [InlineData(10, 6, 21, 3, 5, 9)]
    [InlineData(5, 5, 0, 1, 0, 0)]
    [InlineData(5, 5, 5, 2, 0, 0)]
    [InlineData(5, 3, 5, 2, 0, 2)]
    [InlineData(5, 3, 7, 2, 2, 4)]
    [InlineData(5, 3, 8, 3, 0, 2)]
    // nothing loops: the last story level again
    [InlineData(3, 0, 5, 1, 5, 2)]
    public void Repeat_loop_walks_the_story_then_the_loopable_levels(int count, int loopable, int levelNum, int loop, int index, int played)
    {
        var m = Manager(count, loopable);
        string key = Select(m, levelNum);
        Assert.Equal((loop, index, played), (m.loop, m.selectedLevelIndex, m.actualLevelIndex));
        Assert.Equal("TestLevels/L" + played, key);
    }

    /// <summary>
    /// Number 3 is still inside the five story levels, so it is played directly; number 6 is past
    /// them and gets a random loopable level.
    /// </summary>
    [Fact]
    public void Random_loop_replays_a_lost_level_and_changes_after_a_win()
    {
        var m = Manager(5, 3, 1);
        Assert.Equal("TestLevels/L3", Select(m, 3));
        Assert.False(m.selectedRandomLevel);
        Assert.Equal(3, m.levelPrevPlayedIndex.value);

        // Repeated because the pick is random: choosing among three levels without regard to the
        // previous one would often pass a single round. In the first round the previous index is
        // 3, outside 0 to 2, so the inequality starts to matter from the second round.
        for (int i = 0; i < 30; i++)
        {
            int prev = m.levelPrevPlayedIndex.value;
            m.levelPrevPlayedIndexWin.value = true;
            Select(m, 6);
            Assert.NotEqual(prev, m.selectedLevelIndex);
            Assert.InRange(m.selectedLevelIndex, 0, 2);
            Assert.True(m.selectedRandomLevel);
            Assert.Equal(m.selectedLevelIndex, m.levelPrevPlayedIndex.value);

            m.levelPrevPlayedIndexWin.value = false;
            int won = m.selectedLevelIndex;
            Select(m, 6);
            Assert.Equal(won, m.selectedLevelIndex);
        }
    }

    /// <summary>
    /// With one loopable level there is no other to change to after a win, so index 0 must repeat.
    /// A saved index of 9 does not fit a list of three, so any index from 0 to 2 is accepted, which
    /// the expected -1 stands for.
    /// </summary>
    [Theory]
    // one loopable level, or a saved index the loopable list no longer has: still a loopable level
    [InlineData(5, 1, 7, -1, true, 0)]
    [InlineData(5, 3, 7, 9, false, -1)]
    public void Random_loop_never_indexes_past_the_loopable_list(int count, int loopable, int levelNum, int prev, bool prevWin, int expected)
    {
        var m = Manager(count, loopable, 1);
        m.levelPrevPlayedIndex.value = prev;
        m.levelPrevPlayedIndexWin.value = prevWin;
        Select(m, levelNum);
        Assert.InRange(m.selectedLevelIndex, 0, loopable - 1);
        if (expected >= 0) Assert.Equal(expected, m.selectedLevelIndex);
    }

    [Fact]
    public void An_unknown_loop_type_falls_back_to_repeat()
    {
        var m = Manager(3, 3, 7);
        Assert.IsType<RepeatLoop>(m.loopSelector);
        Assert.Equal(["Unknown type for loop type: 7. Set Repeat Loop"], _log.Of(LogType.Error));
    }

    /// <summary>
    /// The loopable count is added for each loop after the first: number 5 in loop 3 gives 5 + 2 *
    /// 3 = 11. The level count itself is still accepted; 6 exceeds it and gives -1 with an error.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2)]
    [InlineData(5, 2, 8)]
    [InlineData(5, 3, 11)]
    [InlineData(6, 2, -1)]
    public void Level_numbers_convert_to_looped_numbers_up_to_the_count(int levelNum, int loop, int expected)
    {
        var m = Manager(5, 3);
        Assert.Equal(expected, m.ConvertLevelNumToLoopedLevelNum(levelNum, loop));
        Assert.Equal(expected < 0 ? ["levelNum should be less count."] : [], _log.Of(LogType.Error));
    }

    [Fact]
    public void Without_levels_nothing_is_selected_and_the_error_is_told()
    {
        LevelTestWorld.Use(null);
        Assert.Null(LevelManager.instance.GetLevelAssetReference());
        Assert.Contains("[LevelLoader] The story levels collection has no levels.", _log.Of(LogType.Error));
    }
}
