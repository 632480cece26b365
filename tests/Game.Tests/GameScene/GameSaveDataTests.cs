/*
 * Checks how GameSaveData keeps its three values: the defaults of a new record, the change signal
 * on an assignment, and what is read back after TempDataFolder.Restart. Reads after a restart go
 * through a newly made record, so the object that was written can't supply the answer. xUnit makes
 * a new instance of the class for each case, so each one works in its own temporary folder.
 */
using GameCore.GameScene.Spine;

namespace Game.Tests.GameScene;

public sealed class GameSaveDataTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_fresh_record_starts_with_no_floor_played_and_index_zero()
    {
        var record = new GameSaveData();
        Assert.Equal("GameData", record.key);
        Assert.Equal(("", 0, 0), (record.value.lastPlayedFloor, record.value.maxPossiblePlayerFloor, record.value.targetLvlIndex));
    }

    [Theory]
    // the one member assigned before the restart
    [InlineData("lastPlayedFloor")]
    [InlineData("maxPossiblePlayerFloor")]
    [InlineData("targetLvlIndex")]
    public void Each_single_assignment_is_saved_at_once_and_read_back_after_a_restart(string member)
    {
        var record = new GameSaveData();
        var changes = 0;
        record.onChange.On(_ => changes++);
        var data = record.value;
        switch (member)
        {
            case "lastPlayedFloor": data.lastPlayedFloor = "Dunes"; break;
            case "maxPossiblePlayerFloor": data.maxPossiblePlayerFloor = 2; break;
            case "targetLvlIndex": data.targetLvlIndex = 1; break;
        }
        // A single assignment must raise onChange exactly once, during the assignment itself; no
        // save call follows it.
        Assert.Equal(1, changes);

        TempDataFolder.Restart();
        var read = new GameSaveData().value;
        // The two members left alone must come back with their defaults: for "targetLvlIndex" the
        // three reads give "", 0 and 1.
        Assert.Equal(member == "lastPlayedFloor" ? "Dunes" : "", read.lastPlayedFloor);
        Assert.Equal(member == "maxPossiblePlayerFloor" ? 2 : 0, read.maxPossiblePlayerFloor);
        Assert.Equal(member == "targetLvlIndex" ? 1 : 0, read.targetLvlIndex);
    }

    [Fact]
    public void Later_assignments_replace_earlier_ones_across_restarts()
    {
        new GameSaveData().value.lastPlayedFloor = "Dunes";
        TempDataFolder.Restart();
        var second = new GameSaveData().value;
        second.targetLvlIndex = 1;
        second.lastPlayedFloor = "Ice";
        TempDataFolder.Restart();
        var read = new GameSaveData().value;
        Assert.Equal(("Ice", 1), (read.lastPlayedFloor, read.targetLvlIndex));
    }
}
