/*
 * Checks that SavedCount arithmetic stops at the limits of int instead of wrapping around, and
 * logs a warning when it does. The warnings land in the shared Log.Collector, which is cleared
 * before and after each test so that counts and messages belong to that test alone. The last test
 * runs the same addition through a saved property and a restart.
 */
using Engine.Diagnostics;
using QueltCore.Game.SaveProperties.Api;

namespace Game.Tests.Persistence;

public sealed class SavedCountTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public SavedCountTests() => Log.Collector.Clear();

    public void Dispose()
    {
        _folder.Dispose();
        Log.Collector.Clear();
    }

    // count, amount added, result, whether it had to stop at a limit
    [Theory]
    [InlineData(2_147_483_647, 5, 2_147_483_647, true)]
    [InlineData(2_147_483_600, 47, 2_147_483_647, false)]
    [InlineData(2_147_483_600, 48, 2_147_483_647, true)]
    [InlineData(10, -3, 7, false)]
    [InlineData(-2_147_483_648, -1, -2_147_483_648, true)]
    [InlineData(-5, -2_147_483_648, -2_147_483_648, true)]
    [InlineData(0, 2_147_483_647, 2_147_483_647, false)]
    public void Adding_stops_at_the_limits_of_int_with_a_warning(int count, int amount, int result, bool stopped)
    {
        Assert.Equal(result, SavedCount.Add(count, amount, "Coins"));
        // Reaching the limit exactly is no stop: 2147483600 + 47 gives 2147483647 silently, while
        // adding 48 is one too many and warns once.
        Assert.Equal(stopped ? 1 : 0, Log.Collector.GetEntries(LogType.Warning).Count(e => e.Message.StartsWith($"[SavedCount] Coins at {count}", StringComparison.Ordinal)));
    }

    [Fact]
    public void Subtracting_stops_at_the_limits_too_even_for_the_smallest_int()
    {
        Assert.Equal(7, SavedCount.Subtract(10, 3, "Coins"));
        Assert.Equal(int.MinValue, SavedCount.Subtract(int.MinValue + 1, 2, "Coins"));
        // Negating the smallest int gives 2147483648, which does not fit an int. The message below
        // shows that full amount, so the sum must be done in a wider type.
        Assert.Equal(int.MaxValue, SavedCount.Subtract(0, int.MinValue, "Coins"));
        Assert.Contains(Log.Collector.GetEntries(LogType.Warning), e => e.Message == "[SavedCount] Coins at 0 + 2147483648 stops at 2147483647.");
    }

    [Fact]
    public void A_saved_counter_at_its_limit_keeps_it_through_a_restart()
    {
        // The property is disposed before the restart, so the next one has to load the capped
        // value from the file.
        using (var coins = new TheSaveProperty<int>("SoftCurrency", 0))
        {
            coins.value = int.MaxValue - 1;
            Assert.Equal(int.MaxValue, coins.Add(300));
        }
        TempDataFolder.Restart();
        using var next = new TheSaveProperty<int>("SoftCurrency", 0);
        Assert.Equal(int.MaxValue, next.value);
        Assert.Contains(Log.Collector.GetEntries(LogType.Warning), e => e.Message == "[SavedCount] \"SoftCurrency\" at 2147483646 + 300 stops at 2147483647.");
    }
}
