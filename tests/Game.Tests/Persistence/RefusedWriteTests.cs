/*
 * Runs one scenario for save files and preferences, with writing refused either by the property's
 * own switch or by the domain rules. An earlier run stores 3, then a new property is set to 8
 * while refused. The 8 must stay readable, the 3 must stay in storage, and the 8 must be stored
 * once writing is allowed.
 */
using Engine.Storage;
using QueltCore.Game.SaveProperties.Api;

namespace Game.Tests.Persistence;

/// <summary>A value set while writing is refused stays in memory through the first read and is the one written later.</summary>
public sealed class RefusedWriteTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly object _holder = new();

    public void Dispose()
    {
        // The rules are static, so both are unblocked even if a test fails halfway; otherwise the
        // block would affect later tests.
        FileSaveProperty.saveDomainRules.UnblockDefaultDomain(_holder);
        PrefsSaveProperty.saveDomainRules.UnblockDefaultDomain(_holder);
        _folder.Dispose();
    }

    // family, what refuses the write
    [Theory]
    [InlineData("file", "switch")]
    [InlineData("file", "domain rules")]
    [InlineData("prefs", "switch")]
    [InlineData("prefs", "domain rules")]
    public void The_set_value_survives_the_first_read_and_is_saved_once_writing_is_allowed(string family, string refusal)
    {
        Func<BaseSaveProperty<int>> create = family == "file"
            ? () => new TheSaveProperty<int>("N", 1)
            : () => new IntPrefsSaveProperty("N", 1);
        using (var earlier = create())
            earlier.value = 3; // stored by an earlier run
        TempDataFolder.Restart();

        var rules = family == "file" ? FileSaveProperty.saveDomainRules : PrefsSaveProperty.saveDomainRules;
        using var property = create();
        if (refusal == "switch")
            property.allowWriting = false;
        else
            rules.BlockDefaultDomain(_holder);

        // The property has not been read yet, so the read that follows must not replace the 8 with
        // the stored 3.
        property.value = 8;
        Assert.Equal(8, property.value);
        Assert.Equal(3, Stored(family));

        if (refusal == "switch")
            property.allowWriting = true;
        else
            rules.UnblockDefaultDomain(_holder);

        // Nothing is assigned after the refusal ends, so lifting it must be enough to get the
        // pending 8 stored.
        Assert.Equal(8, Stored(family));
        TempDataFolder.Restart();
        using var next = create();
        Assert.Equal(8, next.value);
    }

    /// <summary>
    /// Reads storage without going through the property, after a restart so that the answer comes
    /// from disk. A result of -1 means there is no entry.
    /// </summary>
    private static int Stored(string family)
    {
        TempDataFolder.Restart();
        return family == "file" ? SaveFile.Load("N", -1) : Preferences.GetInt("N", -1);
    }
}
