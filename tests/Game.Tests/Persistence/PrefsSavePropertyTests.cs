/*
 * Checks the save properties kept in Preferences instead of save files: defaults, stored form, key
 * building, change events, deletion and independence from the save file rules. Tests often read or
 * write Preferences directly to check one side of the property alone. New instances after a
 * restart stand for a new run of the game.
 */
using Engine.Storage;
using QueltCore.Game.SaveProperties.Api;

namespace Game.Tests.Persistence;

public sealed class PrefsSavePropertyTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Bool_defaults_stores_as_int_and_reads_back_in_a_new_run()
    {
        Assert.True(new BoolPrefsSaveProperty("Shown", true).value);
        new BoolPrefsSaveProperty("Shown", true).value = false;
        // The fallback of -1 tells a stored 0 apart from a missing entry.
        Assert.Equal(0, Preferences.GetInt("Shown", -1));
        TempDataFolder.Restart();
        Assert.False(new BoolPrefsSaveProperty("Shown", true).value);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    public void Any_stored_integer_above_zero_reads_true(int stored, bool expected)
    {
        Preferences.SetInt("Flag", stored);
        // The default is the opposite of the expected result, so a property that ignored the
        // stored number would fail: 5 is read with a default of false, -3 with a default of true.
        Assert.Equal(expected, new BoolPrefsSaveProperty("Flag", !expected).value);
    }

    [Fact]
    public void The_preference_key_is_the_domain_directly_followed_by_the_key()
    {
        var property = new BoolPrefsSaveProperty("Default", false, "SaveCheatsController");
        // No separator is put between the two, so different pairs such as "A" with "BC" and "AB"
        // with "C" lead to the same key.
        Assert.Equal("SaveCheatsControllerDefault", property.key);
        property.value = true;
        Assert.Equal(1, Preferences.GetInt("SaveCheatsControllerDefault"));
    }

    [Fact]
    public void Int_float_and_string_values_survive_a_restart()
    {
        var dispatched = new List<int>();
        var number = new IntPrefsSaveProperty("N", 4);
        number.onChange.On(dispatched.Add);
        number.value = 8;
        new FloatPrefsSaveProperty("F", 1f).value = 2.5f;
        new StringPrefsSaveProperty("S", "d").value = "text";
        TempDataFolder.Restart();
        Assert.Equal([8], dispatched);
        Assert.Equal(8, new IntPrefsSaveProperty("N", 4).value);
        Assert.Equal(2.5f, new FloatPrefsSaveProperty("F", 1f).value);
        Assert.Equal("text", new StringPrefsSaveProperty("S", "d").value);
        // Without a default argument, a missing string reads as null, not as an empty text.
        Assert.Null(new StringPrefsSaveProperty("Missing").value);
    }

    [Fact]
    public void Delete_removes_the_preference_and_may_reset_to_default()
    {
        var property = new IntPrefsSaveProperty("N", 4);
        property.value = 9;
        property.Delete(resetToDefault: true);
        // Going back to the default changes the value in memory but does not write 4 to the
        // preferences.
        Assert.False(Preferences.HasKey("N"));
        Assert.Equal(4, property.value);
    }

    [Fact]
    public void Blocking_save_files_does_not_touch_preferences()
    {
        var holder = new object();
        // The block is on static rules shared by all file properties, so it is lifted in a finally
        // block with the same holder object, even when the assertion fails.
        FileSaveProperty.saveDomainRules.BlockDefaultDomain(holder);
        try
        {
            new IntPrefsSaveProperty("N").value = 3;
            Assert.Equal(3, Preferences.GetInt("N"));
        }
        finally
        {
            FileSaveProperty.saveDomainRules.UnblockDefaultDomain(holder);
        }
    }
}
