/*
 * Checks which floor a scene loads, given the floor group and the saved last floor. A saved floor
 * wins only if it belongs to the asking scene; otherwise that scene's first floor is taken, or
 * null if it has none.
 */
using GameCore.GameScene.Floor;

namespace Game.Tests.Bank.Spine;

public sealed class FloorChoiceTests
{
    /// <summary>
    /// The first two set no scene, and the rows below show them serving GameScene.
    /// </summary>
    private static LevelFloorDataConfigGroup Group() =>
    [
        new LevelFloorDataConfig { id = "Floor_01", Name = "Floor_01" },
        new LevelFloorDataConfig { id = "Floor_02", Name = "Floor_02" },
        new LevelFloorDataConfig { id = "Bank_01", Name = "Bank_01", scene = "BankScene" },
    ];

    /// <summary>
    /// Only an id missing from the whole group is warned about. Bank_01 saved while GameScene asks
    /// exists but belongs elsewhere, so Floor_01 loads silently.
    /// </summary>
    [Theory]
    // scene asking, saved last floor, floor it loads, whether a warning says the saved floor is gone
    [InlineData("GameScene", "", "Floor_01", false)]
    [InlineData("GameScene", "Floor_02", "Floor_02", false)]
    [InlineData("GameScene", "Bank_01", "Floor_01", false)]
    [InlineData("BankScene", "Bank_01", "Bank_01", false)]
    [InlineData("BankScene", "Floor_02", "Bank_01", false)]
    [InlineData("BankScene", "", "Bank_01", false)]
    [InlineData("BankScene", "Bank_07", "Bank_01", true)]
    [InlineData("GameScene", "Floor_09", "Floor_01", true)]
    public void Each_scene_loads_its_saved_floor_or_its_first_and_a_vanished_floor_is_warned_about(string scene, string saved, string loaded, bool warned)
    {
        Engine.Diagnostics.Log.Collector.Clear();
        Assert.Equal(loaded, LevelFloorChoice.Choose(Group(), saved, scene)!.id);
        Assert.Equal(warned, BankFixture.Warnings().Any(w => w.Contains($"'{saved}' is not in the floor group", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_scene_with_no_floor_of_its_own_gets_none()
    {
        Assert.Null(LevelFloorChoice.Choose(Group(), "Floor_01", "ShopScene"));
    }
}
