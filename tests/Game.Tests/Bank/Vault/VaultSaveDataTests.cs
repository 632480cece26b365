/*
 * Checks what VaultSaveData stores, announces and writes to disk. Each test changes a record
 * through one instance, restarts the data folder and reads it back through a second instance, so
 * the final assertions see persisted values and not objects in memory.
 */
using GameCore.GameScene.Saves;
using TestSupport;

namespace Game.Tests.Bank.Vault;

public sealed class VaultSaveDataTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    /// <summary>
    /// The collector is static and shared between tests, so errors left by an earlier one would
    /// otherwise be counted in Dispose.
    /// </summary>
    public VaultSaveDataTests() => Engine.Diagnostics.Log.Collector.Clear();

    public void Dispose()
    {
        _folder.Dispose();
        // Unexpected errors logged on the way fail the test.
        Assert.Equal(0, Engine.Diagnostics.Log.Collector.ErrorCount);
    }

    [Fact]
    public void A_negative_fill_is_stored_as_zero_and_still_announced_and_written()
    {
        using var data = new VaultSaveData("Bank1", null);
        data.value.fillAmount = 7;
        var heard = new List<int>();
        // Subscribed after the fill was set to 7, so the list hears only the negative assignment.
        data.onChange.On(record => heard.Add(record.fillAmount));

        data.value.fillAmount = -5;

        Assert.Equal([0], heard);
        // The first instance is not disposed until the test ends, so the value read back cannot
        // depend on its disposal.
        TempDataFolder.Restart();
        using var again = new VaultSaveData("Bank1", null);
        Assert.Equal(0, again.value.fillAmount);
    }

    [Fact]
    public void A_kind_added_twice_is_kept_once_and_a_fresh_record_holds_none()
    {
        using var data = new VaultSaveData("Bank1", null);
        Assert.False(data.value.IsContainsProduct("Gem"));
        var changes = 0;
        data.onChange.On(_ => changes++);

        data.value.AddProduct("Gem");
        data.value.AddProduct("Gem");
        data.value.fillAmount = 1;

        // The one change is the fill's: adding a kind raises no onChange, neither the first time
        // nor for the duplicate.
        Assert.Equal(1, changes);
        TempDataFolder.Restart();
        using var again = new VaultSaveData("Bank1", null);
        Assert.True(again.value.IsContainsProduct("Gem"));
        Assert.False(again.value.IsContainsProduct("Ingot"));
        // IsContainsProduct answers the same for one entry or two, so the private list itself is
        // compared to prove there is no duplicate.
        Assert.Equal("[\"Gem\"]", System.Text.Json.JsonSerializer.Serialize(AddedProducts(again.value)));
    }

    [Fact]
    public void Each_floor_keeps_its_own_vault_in_its_own_save_file()
    {
        // Each instance is closed before the next opens, and the amounts differ, so a value
        // leaking between floors would show as 3 where 12 is expected.
        using (var first = new VaultSaveData("Bank1", null)) first.value.fillAmount = 12;
        using (var second = new VaultSaveData("Bank2", null)) second.value.fillAmount = 3;

        TempDataFolder.Restart();
        using var again = new VaultSaveData("Bank1", null);
        Assert.Equal(12, again.value.fillAmount);
        Assert.True(File.Exists(_folder.File("Saves/Bank1.data")));
        Assert.True(File.Exists(_folder.File("Saves/Bank2.data")));
    }

    /// <summary>
    /// Reads a private field by name, so renaming it in the record makes GetField return null and
    /// this call throw.
    /// </summary>
    private static List<string>? AddedProducts(VaultSaveData.InternalSaveData record) =>
        (List<string>?)typeof(VaultSaveData.InternalSaveData)
            .GetField("_addedProducts", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(record);
}
