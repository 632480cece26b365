/*
 * Checks how hall lines open and how their two kinds of upgrade, one per line and one for all
 * lines, set prices, save keys and looks. Hall must run first in each test: it builds desks,
 * visitors and lines, opens some of them and starts the world, and _lines is null until then. The
 * restart test replaces _w and calls Hall again on the same data folder, so the second set of
 * looks comes from saves.
 */
using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Controllers.ObjectContext.HallLine;
using QueltSDK.Modules.IdleArcade.Misc;
using TestSupport;

namespace Game.Tests.Bank.Visitors;

public sealed class HallLineUpgradesTests : IDisposable
{
    /// <summary>
    /// Created before _w, since initialisers run in textual order and the world needs the data
    /// folder in place.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private BankWorld _w = new();
    private HallLineUnits _lines = null!;

    public void Dispose()
    {
        _w.Dispose();
        _folder.Dispose();
    }

    private void Hall(int open, int benches = 0)
    {
        // Desks are built without starting, so visitors and lines are in place before Start runs
        // the whole bank. The same number of desks and lines is opened, out of three lines.
        _w.BuildDesks(3, 10, start: false);
        BankHall.BindVisitors(_w);
        _lines = BankHall.BuildLines(_w, 3, 2, benches);
        _w.Open(open);
        BankHall.OpenLines(_lines, open);
        _w.Start();
    }

    /// <summary>
    /// Resolved from the current lines object at each access, so after a second Hall it gives the
    /// new world's controller.
    /// </summary>
    private HallLinesUpgradeController AllLines =>
        _lines.GetComponent<Engine.Injection.GameObjectContext>()!.Container.Resolve<HallLinesUpgradeController>();

    [Fact]
    public void Lines_open_in_order_at_the_list_prices()
    {
        Hall(1);
        var opening = _lines.openingController!;
        Assert.Equal("HallLinesOpening", opening.saveKey);
        Assert.NotEqual(PaySectionState.Unlocked, _lines.list[1].paySection!.state);
        opening.UnlockNext(false);
        Assert.Equal((PaySectionState.Unlocked, 80), (_lines.list[1].paySection!.state, _lines.list[1].paySection!.price));
    }

    [Fact]
    public void A_lines_own_upgrade_has_two_levels_priced_by_its_formula_and_keyed_by_its_index()
    {
        Hall(3);
        var upgrade = _lines.list[2].upgradeController!;
        Assert.Equal(("HallLineUpgrade2", 2, 100), (upgrade.saveKey, upgrade.maxLevel, upgrade.upgradePaySection.price));
        upgrade.SetRateManually(1, true);
        Assert.Equal((200, 2), (upgrade.upgradePaySection.price, upgrade.productsPerVisitor));
        upgrade.SetRateManually(2, true);
        Assert.False(upgrade.upgradePaySection.GameObject.ActiveSelf, "no third level");
    }

    [Fact]
    public void The_all_lines_upgrade_has_two_levels_and_is_offered_once_every_line_is_open()
    {
        Hall(2);
        var upgrade = AllLines;
        Assert.Equal(("HallLinesUpgrade", 2, 200), (upgrade.saveKey, upgrade.maxLevel, upgrade.upgradePaySection.price));
        Assert.False(upgrade.upgradePaySection.GameObject.ActiveSelf, "offered with a line still closed");

        _lines.openingController!.Activate(_lines.list[2], false, false);
        // The test raises the completion signal itself instead of playing the pay animation, and
        // checks the offer after both calls.
        _lines.openingController.onPayAnimationComplete.Dispatch(_lines.list[2]);
        Assert.True(upgrade.upgradePaySection.GameObject.ActiveSelf, "offered once every line is open");
        upgrade.SetRateManually(1, true);
        Assert.Equal(350, upgrade.upgradePaySection.price);
        // One level moves every line from look 0 to look 1, and the old look must be hidden as
        // well.
        Assert.All(_lines.list, l => Assert.True(l.variants[1].GameObject.ActiveSelf && !l.variants[0].GameObject.ActiveSelf));
    }

    [Fact]
    public void Lines_benches_and_a_line_upgraded_on_its_own_keep_their_looks_after_the_all_lines_upgrade_and_a_restart()
    {
        Hall(3, benches: 1);
        _lines.list[0].upgradeController!.SetRateManually(2, true);
        AllLines.ValidatePaySection();
        var section = AllLines.upgradePaySection;
        section.Pay(section.leftToPay);
        // Look counts only variants at almost full scale, so the change of looks needs time to
        // finish.
        _w.Advance(2f);
        // columns: look of line 0, of line 1, the bench's shown child
        var expected = (2, 1, 1);
        Assert.Equal(expected, (Look(_lines.list[0].variants), Look(_lines.list[1].variants), Look(Children(_lines.benches[0]))));
        // Child 3 is the bench's body and not a look, which is why Children takes only the first
        // three.
        Assert.True(_lines.benches[0].GetChild(3).GameObject.ActiveSelf, "the bench's body went with its old look");

        _w.Dispose();
        _w = new BankWorld();
        // The same arguments as before the restart, so the saved state meets an identical hall.
        Hall(3, benches: 1);
        Assert.Equal(expected, (Look(_lines.list[0].variants), Look(_lines.list[1].variants), Look(Children(_lines.benches[0]))));
        Assert.True(_lines.benches[0].GetChild(3).GameObject.ActiveSelf, "the restart hid the bench's body");
    }

    private static List<Engine.Core.Transform> Children(Engine.Core.Transform parent) =>
        [.. Enumerable.Range(0, 3).Select(parent.GetChild)];

    /// <summary>The one look shown at full size (-1 when none or several are).</summary>
    private static int Look(IReadOnlyList<Engine.Core.Transform> looks)
    {
        // A look that is active but still growing or shrinking is left out: with scales 1 and 0.4
        // only the first counts. Two at full size give -1, so an old look left visible fails the
        // comparison.
        var shown = looks.Select((v, i) => (v, i)).Where(p => p.v.GameObject.ActiveSelf && p.v.LocalScale.X > 0.99f).ToList();
        return shown.Count == 1 ? shown[0].i : -1;
    }
}
