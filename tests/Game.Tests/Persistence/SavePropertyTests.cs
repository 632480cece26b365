/*
 * Tests how TheSaveProperty moves a value between memory, its domain's file and its listeners.
 * Probe derives from it to count writes and domain changes, record dispatched values and reach the
 * domain and extension setters. Stored reads the file behind the property's back, so a test can
 * tell what was saved from what is merely held in memory. Each test works in its own
 * TempDataFolder, while the domain collection is shared and needs its registrations and listeners
 * released.
 */
using Engine.Storage;
using QueltCore.Game.SaveProperties.Api;

namespace Game.Tests.Persistence;

public sealed class SavePropertyTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Counts what the core does, so writes and hooks can be seen.</summary>
    private sealed class Probe(string key, int defaultValue = 0, string? domain = null) : TheSaveProperty<int>(key, defaultValue, domain)
    {
        public int Writes { get; private set; }
        public int DomainChanges { get; private set; }
        public List<int> Dispatched { get; } = [];

        /// <summary>
        /// Returns the probe itself, so that a test can subscribe in the same expression that
        /// creates it.
        /// </summary>
        public Probe Listen()
        {
            onChange.On(Dispatched.Add);
            return this;
        }

        /// <summary>
        /// Here domain is the inherited property and not the constructor parameter of the same
        /// name, since a member hides such a parameter. The assignment therefore runs the base
        /// class's checks and hooks.
        /// </summary>
        public void SetDomain(string? name) => domain = name;

        public void SetExtension(string extension) => fileExtOfDomain = extension;

        /// <summary>
        /// Values still reach the file with this override in place, so storing does not depend on
        /// the hook and counting here disturbs nothing.
        /// </summary>
        protected override void OnSave() => Writes++;

        protected override void OnDomainChange(string? oldDomainName)
        {
            // The base hook runs first, so tests see the real handling of a domain change and not
            // only the counter.
            base.OnDomainChange(oldDomainName);
            DomainChanges++;
        }
    }

    /// <summary>
    /// Returns -999 when the key is missing, a number no test here saves or uses as a default. A
    /// null domain gives a null path, which selects the default file.
    /// </summary>
    private static int Stored(string key, string? domain = null) =>
        SaveFile.Load(key, -999, new SaveFileSettings(domain is null ? null : $"Saves/{domain}.data"));

    [Fact]
    public void First_read_gives_the_default_and_later_reads_stay_in_memory()
    {
        var property = new Probe("Coins", 5);
        Assert.Equal(5, property.value);
        // Changes the file without the property knowing. The first probe has already read and
        // keeps 5, while a new one reads 8.
        SaveFile.Save("Coins", 8);
        Assert.Equal(5, property.value);
        Assert.Equal(8, new Probe("Coins", 5).value);
    }

    [Fact]
    public void A_value_written_by_one_run_is_read_by_the_next()
    {
        new Probe("Coins", 0, "Wallet").value = 12;
        // Drops what is held in memory, so the 12 read next can only come from disk.
        TempDataFolder.Restart();
        Assert.Equal(12, new Probe("Coins", 0, "Wallet").value);
        Assert.True(File.Exists(_folder.File("Saves/Wallet.data")));
    }

    [Fact]
    public void Every_set_writes_and_dispatches_even_the_same_value()
    {
        var property = new Probe("Coins").Listen();
        property.value = 3;
        property.value = 3;
        Assert.Equal(2, property.Writes);
        Assert.Equal([3, 3], property.Dispatched);
        Assert.Equal(3, Stored("Coins"));
        Assert.Equal(3, property.value);
    }

    [Fact]
    public void Write_switch_holds_values_in_memory_until_switched_on()
    {
        var never = new Probe("Never", 1) { allowWriting = false };
        // Switching writing on with no value set has nothing to flush, so the write count stays 0.
        never.allowWriting = true;
        Assert.Equal(0, never.Writes);

        var property = new Probe("Coins", 1).Listen();
        property.allowWriting = false;
        // While writing is off, listeners still get the 4, but the file has no entry and a second
        // probe sees its default of 1. Switching on then writes the held value without another
        // set.
        property.value = 4;
        Assert.Equal([4], property.Dispatched);
        Assert.Equal(-999, Stored("Coins"));
        Assert.Equal(1, new Probe("Coins", 1).value);

        property.allowWriting = true;
        Assert.Equal(4, Stored("Coins"));
    }

    [Fact]
    public void Delete_removes_the_stored_value_and_may_reset_memory_without_dispatch()
    {
        var keep = new Probe("Keep", 1).Listen();
        Assert.Equal(1, keep.value);
        keep.value = 6;
        // Only the stored entry goes; memory keeps 6. With resetToDefault, memory returns to 1 as
        // well, yet the listener has still seen nothing but the 6.
        keep.Delete(resetToDefault: false);
        Assert.Equal(-999, Stored("Keep"));
        Assert.Equal(6, keep.value);

        var reset = new Probe("Reset", 1).Listen();
        reset.value = 6;
        reset.Delete(resetToDefault: true);
        Assert.Equal(1, reset.value);
        Assert.Equal([6], reset.Dispatched);
        Assert.Equal(-999, Stored("Reset"));
    }

    [Fact]
    public void Damaged_entry_is_logged_and_falls_back_to_the_default()
    {
        // Stores a string under a key that is later read as an int, so the type check fails and
        // the read yields the default 5.
        SaveFile.Save("Coins", "not a number");
        using var log = new LogCapture();
        Assert.Equal(5, new Probe("Coins", 5).value);
        Assert.Contains("holds string, not Int32", log.Text);
    }

    [Fact]
    public void Failed_read_keeps_a_value_set_earlier_in_the_run()
    {
        // With writing off, 9 exists in memory only, so the string saved next is the sole stored
        // entry. The getter must answer 9 and neither fail nor fall back to 5.
        var property = new Probe("Coins", 5) { allowWriting = false };
        property.value = 9;
        SaveFile.Save("Coins", "garbage");
        using var log = new LogCapture();
        Assert.Equal(9, property.value);
    }

    [Fact]
    public void Same_domain_runs_no_hook_and_an_empty_domain_is_the_default_one()
    {
        var property = new Probe("Coins", 0, "Wallet");
        // Sampled after construction, because setting the first domain may itself count as a
        // change.
        var changes = property.DomainChanges;
        property.SetDomain("Wallet");
        Assert.Equal(changes, property.DomainChanges);

        var plain = new Probe("Coins", 0, "");
        Assert.Null(plain.domain);
        plain.value = 2;
        Assert.Equal(2, Stored("Coins"));
    }

    /// <summary>
    /// Separators, parent steps and drive prefixes could lead outside the Saves folder. The
    /// constructor and the setter both refuse them, and a refused setter call leaves the earlier
    /// domain in place.
    /// </summary>
    [Theory]
    [InlineData("../Escape")]
    [InlineData("Sub/Dir")]
    [InlineData("..")]
    [InlineData("C:evil")]
    [InlineData("back\\slash")]
    public void Domains_that_are_not_plain_file_names_are_refused(string domain)
    {
        Assert.Throws<ArgumentException>(() => new Probe("Coins", 0, domain));
        var property = new Probe("Coins", 0, "Safe");
        Assert.Throws<ArgumentException>(() => property.SetDomain(domain));
        Assert.Equal("Safe", property.domain);
    }

    [Fact]
    public void Another_extension_moves_the_file_and_keeps_the_registration()
    {
        var property = new Probe("Coins", 0, "Moving");
        // Set before the first write, so only the .bak file ever appears. The collection lists the
        // domain by name without its extension.
        property.SetExtension(".bak");
        property.value = 3;
        Assert.True(File.Exists(_folder.File("Saves/Moving.bak")));
        Assert.False(File.Exists(_folder.File("Saves/Moving.data")));
        Assert.Contains("Moving", FileSaveProperty.saveDomainCollection.GetAllDomainNames());
        property.Dispose();
    }

    [Fact]
    public void Registrations_are_shared_per_domain_and_announced()
    {
        var announced = new List<string>();
        FileSaveProperty.saveDomainCollection.onChange.On(announced.Add);
        try
        {
            var first = new Probe("A", 0, "Shared");
            var second = new Probe("B", 0, "Shared");
            first.Dispose();
            Assert.Contains("Shared", FileSaveProperty.saveDomainCollection.GetAllDomainNames());
            second.Dispose();
            Assert.DoesNotContain("Shared", FileSaveProperty.saveDomainCollection.GetAllDomainNames());
            // Four announcements: one for each of the two registrations and one for each of the
            // two disposals, although the name leaves the collection only with the last.
            Assert.Equal(["Shared", "Shared", "Shared", "Shared"], announced);
        }
        finally
        {
            // The collection outlives this test, so the listener has to go. This delegate is a new
            // object, but equals the one passed to On because target and method are the same.
            FileSaveProperty.saveDomainCollection.onChange.Off(announced.Add);
        }
    }
}
