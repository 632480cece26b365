/*
 * Drives the save-domain switches of the cheat panel end to end: properties are changed, switches
 * are clicked by their drawn text, and a restart shows which values reached storage. Open starts
 * the panel with its switch controller, Property makes a value in a chosen domain, and Restart
 * ends the run, after which a test makes its properties and opens the panel anew. The domain rules
 * and the property collection are shared by the whole process, so both Restart and Dispose must
 * lift the panel's blocks and dispose the properties.
 */
using Engine.Injection;
using QueltCore.CheatAndDebug;
using QueltCore.Game.SaveProperties.Api;

namespace Game.Tests.Cheats;

public sealed class SaveCheatsTests : IDisposable
{
    // Sorted ahead of the domains other tests leave in the process-wide collection, so their switches are in view.
    private const string Vault = "0CheatTestVault";
    private const string Menu = "0CheatTestMenu";

    private readonly CheatsWorld _w = new();
    /// <summary>
    /// Null until Open has run, so Dispose must cope with a test that failed earlier.
    /// </summary>
    private SaveCheatsController _switches = null!;
    private readonly List<BaseSaveProperty> _properties = new();

    public void Dispose()
    {
        // The domain rules belong to the process: lift whatever this test's panel blocked.
        // The collection's signal is the process's too: a controller left subscribed would block for a later test.
        _switches?.Dispose();
        var rules = FileSaveProperty.saveDomainRules;
        var panel = _switches?.cheatPanelGUI;
        if (panel is not null)
        {
            rules.UnblockAllDomains(panel);
            rules.UnblockDefaultDomain(panel);
            rules.UnblockSavingTo(Vault, panel);
            rules.UnblockSavingTo(Menu, panel);
        }
        foreach (var p in _properties) p.Dispose();
        _w.Dispose();
    }

    /// <summary>
    /// The controller lives in a sub-container of its own, so each run resolves a fresh one. Two
    /// frames are stepped so that the panel's texts are in the draw list before a test looks for
    /// them.
    /// </summary>
    private void Open()
    {
        var service = _w.Start();
        var container = RootContainer.Container.CreateSubContainer();
        container.Bind<SaveCheatsController>().AsSingle();
        _switches = container.Resolve<SaveCheatsController>();
        service.SwitchCheatPanel();
        _w.Host.Step(2);
    }

    private TheSaveProperty<int> Property(string domain)
    {
        // A key of its own: lifting a block makes every live changed property write again, other tests' too.
        var p = new TheSaveProperty<int>("CheatTestCoins", 0, domain);
        _properties.Add(p);
        return p;
    }

    /// <summary>The game's next run: the panel object goes with the host, so its blocks are lifted as they would be.</summary>
    private void Restart()
    {
        var rules = FileSaveProperty.saveDomainRules;
        // Blocks are recorded against the panel object, so the same object has to be passed when
        // they are lifted.
        var panel = _switches.cheatPanelGUI!;
        _switches.Dispose();
        // The properties go before the blocks are lifted: a live one that was changed while
        // blocked would write at that moment, and the 7 in the restart test would reach storage
        // after all.
        foreach (var p in _properties) p.Dispose();
        _properties.Clear();
        rules.UnblockAllDomains(panel);
        rules.UnblockDefaultDomain(panel);
        rules.UnblockSavingTo(Vault, panel);
        rules.UnblockSavingTo(Menu, panel);
        _w.Restart();
    }

    [Fact]
    public void A_domain_switched_off_stays_off_after_a_restart_and_the_other_domain_still_saves()
    {
        var vault = Property(Vault);
        var menu = Property(Menu);
        Open();
        // The number after a domain is the state of its switch: 0 is allowed and 1 is switched
        // off, so this click turns saving off.
        _w.Click($"{Vault} [0]");
        Assert.False(_switches.IsDomainSaveAllow(Vault));
        vault.value = 7;
        menu.value = 8;

        Restart();
        vault = Property(Vault);
        menu = Property(Menu);
        Open();
        Assert.Equal((0, 8), (vault.value, menu.value));
        Assert.False(_switches.IsDomainSaveAllow(Vault));
        Assert.Contains($"{Vault} [1]", CheatsWorld.Texts());
        // Set under the switch restored from storage. Reading 0 after the next restart proves that
        // the restored switch blocks writes and does not merely show as off.
        vault.value = 9;

        Restart();
        // Read before any panel is opened, so the values come from storage alone.
        Assert.Equal(0, Property(Vault).value);
        Assert.Equal(8, Property(Menu).value);
    }

    [Fact]
    public void Switching_all_off_greys_every_domain_as_not_allowed_and_on_again_gives_each_its_own_switch()
    {
        Property(Vault);
        Property(Menu);
        Open();
        // Menu gets its own "off" first, so that switching everything on again can be told apart
        // from allowing every domain.
        _switches.SetDomainSaveAllow(Menu, false);

        _w.Click("All domains [0]");

        Assert.False(FileSaveProperty.IsAllowToSaveTo(Vault));
        Assert.False(_switches.IsDomainSaveAllow(Vault));
        // Null names the default domain, which the common switch covers too.
        Assert.False(_switches.IsDomainSaveAllow(null));
        var vaultToggle = Engine.Gui.Gui.DrawList.Commands.First(c => c.Text == $"{Vault} [0]");
        Assert.True(vaultToggle.Disabled);
        // A greyed switch must ignore clicks. The domain's own preference stays true and comes
        // back once the common switch is on.
        _w.Click($"{Vault} [0]");
        Assert.True(_switches.GetPref(Vault).value);

        _w.Click("All domains [1]");

        Assert.True(_switches.IsDomainSaveAllow(Vault));
        Assert.True(_switches.IsDomainSaveAllow(null));
        Assert.False(_switches.IsDomainSaveAllow(Menu));
        Assert.False(FileSaveProperty.IsAllowToSaveTo(Menu));
    }

    [Fact]
    public void A_domain_made_during_play_gets_an_allowed_switch_at_once()
    {
        Open();
        Assert.DoesNotContain("0CheatTestLate", CheatsWorld.Texts());
        // Made while the panel is already open, so its switch has to appear without reopening.
        var late = new TheSaveProperty<int>("CheatTestCoins", 0, "0CheatTestLate");
        _properties.Add(late);
        _w.Host.Step(2);
        Assert.Contains("0CheatTestLate [0]", CheatsWorld.Texts());
        Assert.True(_switches.IsDomainSaveAllow("0CheatTestLate"));
    }

    [Fact]
    public void The_default_domain_switch_blocks_only_the_default_domain()
    {
        var plain = Property("");
        var vault = Property(Vault);
        Open();
        _w.Click("Default [0]");
        Assert.False(FileSaveProperty.IsAllowToSaveTo(null));
        Assert.True(FileSaveProperty.IsAllowToSaveTo(Vault));
        plain.value = 3;
        vault.value = 4;
        // The block held back the 3. Allowing the domain while the property is still alive lets it
        // write, which is why 3 is read after the restart.
        _switches.SetDomainSaveAllow(null, true);
        Restart();
        Assert.Equal((3, 4), (Property("").value, Property(Vault).value));
    }
}
