/*
 * Checks the rules that decide whether a save domain may be written. xUnit builds the class anew
 * for each case, so each one starts with fresh _rules and a _dispatches counter fed by their
 * change event. Tests block or allow domains with _panel as the holder, then read the verdict, the
 * counts or the log. The last test uses the shared FileSaveProperty.saveDomainRules instead,
 * because real properties obey those, and so must lift its own block.
 */
using Engine.Storage;
using QueltCore.Game.SaveProperties.Api;

namespace Game.Tests.Persistence;

public sealed class SaveDomainRulesTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly SaveDomainRules _rules = new();
    private readonly object _panel = new();
    private int _dispatches;

    public SaveDomainRulesTests() => _rules.onChange.On(() => _dispatches++);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("App")]
    public void Nothing_blocked_allows_every_domain(string? domain) => Assert.True(_rules.IsAllowToSaveTo(domain));

    /// <summary>
    /// The default domain, named by null or "", falls under a block of all domains just as "App"
    /// does. Lifting that block with the same holder restores each of them.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData("", false, true)]
    [InlineData("App", false, true)]
    [InlineData("Cheats", true, true)]
    public void Block_of_all_domains_spares_only_the_always_allowed(string? domain, bool allowedDuringBlockAll, bool allowedAfter)
    {
        _rules.AlwaysAllowToSaveTo("Cheats");
        _rules.BlockAllDomainsExceptAllowed(_panel);
        Assert.Equal(allowedDuringBlockAll, _rules.IsAllowToSaveTo(domain));
        _rules.UnblockAllDomains(_panel);
        Assert.Equal(allowedAfter, _rules.IsAllowToSaveTo(domain));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("App", true)]
    public void Block_of_the_default_domain_reaches_absent_and_empty_names_only(string? domain, bool allowed)
    {
        _rules.BlockDefaultDomain(_panel);
        Assert.Equal(allowed, _rules.IsAllowToSaveTo(domain));
        // The blocker count belongs to the rules and not to the domain asked about, so it is 1 in
        // all three cases, including "App", which stays allowed.
        Assert.Equal(1, _rules.GetBlockersCountForDefaultDomain());
    }

    [Fact]
    public void An_empty_domain_cannot_slip_past_a_block_of_all_domains()
    {
        _rules.BlockSavingTo("", _panel);
        _rules.BlockAllDomainsExceptAllowed(_panel);
        Assert.False(_rules.IsAllowToSaveTo(""));
    }

    /// <summary>
    /// Without single, two blocks by one holder count twice: the loop lifts one, the domain stays
    /// blocked, and the final unblock frees it. With single the second block adds nothing, so the
    /// loop body is skipped and one unblock is enough.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_holder_lifts_as_often_as_it_blocked(bool single, int unblocksNeeded)
    {
        _rules.BlockSavingTo("App", _panel, single);
        _rules.BlockSavingTo("App", _panel, single);
        for (var i = 1; i < unblocksNeeded; i++)
        {
            _rules.UnblockSavingTo("App", _panel);
            Assert.False(_rules.IsAllowToSaveTo("App"));
        }
        _rules.UnblockSavingTo("App", _panel);
        Assert.True(_rules.IsAllowToSaveTo("App"));
        Assert.Equal(0, _rules.GetBlockersCountForDomain("App"));
    }

    [Fact]
    public void Unblocking_by_a_stranger_changes_nothing_but_still_announces_where_an_entry_exists()
    {
        _rules.BlockSavingTo("App", _panel);
        // Read after the block, so that only dispatches caused by the unblocks are compared. The
        // stranger's call adds one because "App" has an entry; "Unknown" has none and adds
        // nothing.
        var before = _dispatches;
        _rules.UnblockSavingTo("App", new object());
        Assert.Equal(before + 1, _dispatches);
        Assert.False(_rules.IsAllowToSaveTo("App"));
        _rules.UnblockSavingTo("Unknown", _panel);
        Assert.Equal(before + 1, _dispatches);
    }

    [Fact]
    public void Conflicting_lists_are_refused_with_their_messages()
    {
        using var log = new LogCapture();
        _rules.BlockSavingTo("Old", _panel);
        // The entry for "Old" outlives its last holder, which is why the allow that follows is
        // still refused as already blocked.
        _rules.UnblockSavingTo("Old", _panel);
        _rules.AlwaysAllowToSaveTo("Old");
        _rules.AlwaysAllowToSaveTo("");
        _rules.AlwaysAllowToSaveTo("Cheats");
        // Taken just before the refused block, which must not dispatch. Of the three names offered
        // to the allowed list, only "Cheats" got in, hence the count of 1 below.
        var before = _dispatches;
        _rules.BlockSavingTo("Cheats", _panel);

        Assert.Equal(before, _dispatches);
        Assert.Contains("Already added to blocked domain list.", log.Text);
        Assert.Contains("Domain can't be null. Null domain means default domain.", log.Text);
        Assert.Contains("Already added to allowed domain list.", log.Text);
        Assert.Equal(1, _rules.GetCountAlwaysAllowToSaveToDomains());
        var allowed = new List<string>();
        _rules.ForEachAlwaysAllowToSaveDomains(allowed.Add);
        Assert.Equal(["Cheats"], allowed);
    }

    [Fact]
    public void A_value_set_while_blocked_is_written_when_the_block_lifts()
    {
        var rules = FileSaveProperty.saveDomainRules;
        var changed = new TheSaveProperty<int>("Coins", 0, "Blocked");
        var untouched = new TheSaveProperty<int>("Other", 0, "Blocked");
        var settings = new SaveFileSettings("Saves/Blocked.data");
        rules.BlockSavingTo("Blocked", _panel);
        try
        {
            changed.value = 7;
            Assert.False(SaveFile.KeyExists("Coins", settings));
        }
        finally
        {
            // Lifting the block is what writes the pending 7. It sits in a finally because the
            // rules are shared, and a block left behind would reach other tests using this domain.
            rules.UnblockSavingTo("Blocked", _panel);
        }
        Assert.Equal(7, SaveFile.Load("Coins", 0, settings));
        // The property that was never set leaves no key, so lifting a block writes changed values
        // and not defaults.
        Assert.False(SaveFile.KeyExists("Other", settings));
        changed.Dispose();
        untouched.Dispose();
    }
}
