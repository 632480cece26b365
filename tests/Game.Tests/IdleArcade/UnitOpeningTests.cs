/*
 * Tests how units open one after another, or in any order, and how the save record, the pay
 * sections and the balance keep in step. A test may first write a record, then creates units
 * through PayWorld, starts an opening over them and compares the whole row of units as one string
 * from States. Units must exist before the opening is started, because the opening sets their
 * state from the record at once. Restart swaps the world but keeps the data folder, which is how
 * saved progress is carried over.
 */
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.SaveData;
using TestSupport;

namespace Game.Tests.IdleArcade;

public sealed class UnitOpeningTests : IDisposable
{
    /// <summary>
    /// Created before the world and disposed after it, so the folder is there for as long as the
    /// world may use it.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private PayWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The old world is disposed before the new one is made, and the field is replaced so that
    /// later calls and Dispose reach the new one. The folder is left alone, so what was saved is
    /// read again.
    /// </summary>
    private PayWorld Restart()
    {
        _world.Dispose();
        return _world = new PayWorld();
    }

    /// <summary>
    /// An active unit is written as A whatever its section says; the others show state:price/payed.
    /// A section locked after its unit was activated is therefore invisible here and has to be
    /// checked on its own.
    /// </summary>
    private static string States(TestUnits units) =>
        string.Join(",", units.list.Select(u => u.isActive ? "A" : u.paySection!.state + ":" + u.paySection.price + "/" + u.paySection.payed));

    [Fact]
    public void A_fresh_sequence_opens_the_first_unit_and_offers_the_next_at_its_level_price()
    {
        var units = _world.Units(3);
        _world.Opening<TestSequentialOpening>();
        // Only the unit on offer has been given a price; the one behind it stays locked with price
        // 0 until its turn comes.
        Assert.Equal("A,Unlocked:200/0,Locked:0/0", States(units));
    }

    [Fact]
    public void Paying_a_unit_fully_saves_no_partial_payment_for_the_next_unit_and_unlocks_it()
    {
        _world.Soft.Earn(1000, "Test", "Test", true);
        var units = _world.Units(3);
        var opening = _world.Opening<TestSequentialOpening>();
        _world.Enter(units.list[1].paySection!);
        Assert.True(_world.Host.StepUntil(() => units.list[1].isActive, 400, PayWorld.Dt), "unit 1 opened");
        // The character is still on the spot after the unit opened, so the extra time would reveal
        // a payment running on into the next unit.
        _world.Advance(0.5f);

        // Units 0 and 1 are open, giving a count of 2, and the partial amount is back at 0. Of the
        // 1000 earned just the 200 for unit 1 are gone, so 800 remain.
        Assert.Equal((2, 0), (opening.saveData.value.payedCount, opening.saveData.value.payed));
        Assert.Equal("A,A,Unlocked:300/0", States(units));
        Assert.Equal(800, _world.balance);

        // Restart replaces _world before the next line runs, so the opening is started in the same
        // new world as these units.
        var again = Restart().Units(3);
        _world.Opening<TestSequentialOpening>();
        Assert.Equal("A,A,Unlocked:300/0", States(again));
    }

    [Fact]
    public void Walking_off_half_way_keeps_the_paid_part_across_a_restart()
    {
        _world.Soft.Earn(1000, "Test", "Test", true);
        var units = _world.Units(3);
        _world.Opening<TestSequentialOpening>();
        _world.Enter(units.list[1].paySection!);
        // Long enough to pay something and too short to pay all 200. The exact sum depends on the
        // steps, so the test takes it from the section and only bounds it to 1 through 199.
        _world.Advance(0.35f);
        _world.Leave(units.list[1].paySection!);
        _world.Advance(1f);
        var paid = units.list[1].paySection!.payed;
        Assert.InRange(paid, 1, 199);

        var again = Restart().Units(3);
        _world.Opening<TestSequentialOpening>();
        Assert.Equal($"A,Unlocked:200/{paid},Locked:0/0", States(again));
        // The balance comes from the save as well: what left it must equal what the section holds,
        // so no money is lost or doubled by the restart.
        Assert.Equal(1000 - paid, _world.balance);
    }

    [Fact]
    public void A_stored_payment_that_covers_the_next_price_opens_that_unit_and_the_record_follows()
    {
        // The 200 match the price of unit 1 exactly, as if the game had ended after the last coin
        // but before the opening. On start the unit opens, the count moves to 2 and the partial
        // amount returns to 0.
        new SequentialOpeningUnitsSaveData("Desks", 1, null, null).value.payed = 200;
        TempDataFolder.Restart();
        var units = _world.Units(3);
        var opening = _world.Opening<TestSequentialOpening>();

        Assert.Equal("A,A,Unlocked:300/0", States(units));
        Assert.Equal((2, 0), (opening.saveData.value.payedCount, opening.saveData.value.payed));
    }

    /// <summary>
    /// In the first case units 1 and 3 are rewarded and one of them is recorded as opened, so unit
    /// 1 is active and unit 3 is offered at price 0. The ordinary sequence is 0, 2, 4: unit 2 costs
    /// 200 because it is second in that sequence, not because of its index, and unit 4 waits
    /// locked.
    /// </summary>
    [Theory]
    // rewarded indexes, rewarded opened, expected states
    [InlineData(new[] { 1, 3 }, 1, "A,A,Unlocked:200/0,Unlocked:0/0,Locked:0/0")]
    [InlineData(new int[0], 0, "A,Unlocked:200/0,Locked:0/0,Locked:0/0,Locked:0/0")]
    public void Rewarded_units_are_counted_apart_from_the_sequence(int[] rv, int rvOpened, string expected)
    {
        new SequentialOpeningUnitsSaveData("Desks", 1, null, null).value.rvPayedCount = rvOpened;
        TempDataFolder.Restart();
        var units = _world.Units(5, u =>
        {
            u._enableRvBuying = true;
            // The spread builds a new collection, so the units do not hold on to the test's own
            // array.
            u._unitNumsPayingViaRv = [.. rv];
        });
        _world.Opening<TestSequentialOpening>();
        Assert.Equal(expected, States(units));
        if (rv.Length > 0) Assert.True(units.list[3].paySection!.isRv);
    }

    /// <summary>
    /// In the last case unit 0 is rewarded and so left out of the sequence: unit 1 becomes the free
    /// first unit and unit 2 the next at 200. Unit 0 stays hidden because locked units are set to
    /// hide.
    /// </summary>
    [Theory]
    // hide when locked, rewarded indexes, unlock the next unit, expected states of a fresh game with three units
    [InlineData(false, new int[0], true, "A,Unlocked:200/0,Locked:0/0")]
    [InlineData(true, new int[0], true, "A,Unlocked:200/0,Hidden:0/0")]
    [InlineData(false, new int[0], false, "A,Locked:200/0,Locked:0/0")]
    [InlineData(true, new[] { 0 }, true, "Hidden:0/0,A,Unlocked:200/0")]
    public void A_fresh_sequence_follows_the_lists_locking_rewarded_and_unlock_switches(bool hideWhenLocked, int[] rv, bool unlockNext, string expected)
    {
        var units = _world.Units(3, u =>
        {
            u._hideWhenLocked = hideWhenLocked;
            u._enableRvBuying = rv.Length > 0;
            u._unitNumsPayingViaRv = [.. rv];
        });
        var opening = _world.Opening<TestSequentialOpening>();
        // Applies the same count a second time with the next unit not unlocked. The first pass had
        // already priced unit 1, which is why it ends as Locked:200/0 and not Locked:0/0.
        if (!unlockNext) opening.SetPayedAmount(opening.saveData.value.payedCount, false, true, false, false, true);
        Assert.Equal(expected, States(units));
    }

    /// <summary>
    /// An open amount of -1 sets no limit. With 2, only places 0 and 1 may be open, so unit 2 keeps
    /// its A while its section turns Locked. With 3, place 3 is locked but still shows its price
    /// and the 70 already paid.
    /// </summary>
    [Theory]
    // opened indexes (0 is opened in a fresh game), open amount, expected states of four unordered units (prices by
    // place: 100, 200, 300, 400), expected pay section states (an activated unit stays active when later locked)
    [InlineData(new[] { 2 }, -1, "A,Unlocked:200/40,A,Unlocked:400/70", "Payed,Unlocked,Payed,Unlocked")]
    [InlineData(new[] { 2 }, 2, "A,Unlocked:200/40,A,Locked:400/70", "Payed,Unlocked,Locked,Locked")]
    [InlineData(new[] { 1 }, 3, "A,A,Unlocked:300/0,Locked:400/70", "Payed,Payed,Unlocked,Locked")]
    public void Unordered_units_open_by_the_record_up_to_the_open_amount(int[] opened, int amount, string expected, string sections)
    {
        var record = new InconsistentOpeningUnitsSaveData("Tables", [0]);
        record.value.SetPayedAmount(1, 40);
        record.value.SetPayedAmount(3, 70);
        // Runs after the partial amounts are set, so in the third case place 1 first holds 40 and
        // is then marked as paid, and the unit must come out active.
        foreach (var i in opened) record.value.SetPayed(i);
        TempDataFolder.Restart();
        var units = _world.Units(4);
        var opening = _world.Opening<TestUnorderedOpening>();
        // The opening has already applied the record to all four units without a limit; this call
        // narrows it afterwards, which is why locked sections still carry a price.
        opening.SetOpenAmount(amount, true, false, false);
        Assert.Equal(expected, States(units));
        Assert.Equal(sections, string.Join(",", units.list.Select(u => u.paySection!.state)));
    }

    [Fact]
    public void Unordered_units_each_keep_their_own_partial_payment_and_price_by_place()
    {
        var record = new InconsistentOpeningUnitsSaveData("Tables", [0]);
        record.value.SetPayed(2);
        record.value.SetPayedAmount(1, 40);
        record.value.SetPayedAmount(3, 70);
        TempDataFolder.Restart();
        var units = _world.Units(4);
        var opening = _world.Opening<TestUnorderedOpening>();

        Assert.Equal("A,Unlocked:200/40,A,Unlocked:400/70", States(units));
        // The limit reaches only places 0 and 1, so the offered unit at place 3 is locked again
        // even though part of it is paid.
        opening.SetOpenAmount(2, true, false, false);
        Assert.Equal(PaySectionState.Locked, units.list[3].paySection!.state);
    }

    [Fact]
    public void A_payment_reported_by_a_section_that_is_not_a_unit_section_changes_nothing()
    {
        var units = _world.Units(2);
        var opening = _world.Opening<TestSequentialOpening>();
        var go = new Engine.Core.GameObject("Upgrade");
        var upgrade = go.AddComponent<UpgradePaySection>();
        // The section stands outside any unit, so it gets its pay spot here, before its price is
        // set and it is paid.
        PaySpots.Add(go.Transform);
        opening.Subscribe(upgrade);
        upgrade.SetPrice(10);
        // Pays the full price, so the opening does hear of a completed payment. It must log the
        // error and leave the count at 1, the free first unit.
        upgrade.Pay(10);
        Assert.Contains("Should be UnitPaySection", _world.Errors());
        Assert.Equal(1, opening.saveData.value.payedCount);
    }

    [Fact]
    public void An_animated_opening_keeps_the_sections_items_off_until_it_has_grown_and_completes_the_unit_at_the_end()
    {
        _world.Soft.Earn(1000, "Test", "Test", true);
        var units = _world.Units(2);
        var work = units.list[1].workSection!;
        // The animation and the child item are added before the opening starts, so they are in
        // place when the unit is paid.
        var appear = work.GameObject.AddComponent<QueltSDK.Modules.IdleArcade.Components.AnimationItems.ConfettiAndScaleUpWorkSectionAppearAnimationItem>();
        var serve = new Engine.Core.GameObject("Serve", work.Transform).AddComponent<QueltSDK.Modules.IdleArcade.Components.Interaction.Items.PaySectionInteractItem>();
        var opening = _world.Opening<TestSequentialOpening>();
        var completed = 0;
        opening.onPayAnimationComplete.On(_ => completed++);

        _world.Enter(units.list[1].paySection!);
        // Stops at the first step in which the animation plays, because the checks that follow
        // hold only while it is running.
        Assert.True(_world.Host.StepUntil(() => appear.isPlaying, 400, PayWorld.Dt), "the appear animation started");
        Assert.False(units.list[1].isActive, "the unit completes its activation only when the section has appeared");
        Assert.False(serve.Enabled, "nobody uses a section still appearing");
        Assert.Equal(0, completed);

        // Completion is the point at which three things must hold together: the unit is active,
        // its item is usable again and the section stands at full scale.
        Assert.True(_world.Host.StepUntil(() => completed == 1, 200, PayWorld.Dt), "the pay animation completed");
        Assert.True(units.list[1].isActive);
        Assert.True(serve.Enabled);
        Assert.Equal(1f, work.Transform.LocalScale.X, 3);
        Assert.True(work.GameObject.ActiveSelf);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_staggered_appear_grows_the_i_th_part_from_i_tenths_of_a_second()
    {
        var go = new Engine.Core.GameObject("Work");
        go.AddComponent<QueltSDK.Modules.IdleArcade.Components.Units.WorkSection>();
        var appear = go.AddComponent<QueltSDK.Modules.IdleArcade.Components.AnimationItems.SequentialItemScaleWorkSectionAppearAnimationItem>();
        for (var i = 0; i < 3; i++) appear._items.Add(new Engine.Core.GameObject("Part" + i, go.Transform).Transform);

        appear.Play();
        _world.Advance(0.15f);
        // Part i starts at i times 0.1 seconds. At 0.15 parts 0 and 1 have begun and part 2, due
        // at 0.2, is still at zero; at 0.25 all three are growing, and a second later they have
        // reached full size.
        Assert.Equal([true, true, false], appear._items.Select(t => t.LocalScale.X > 0f));
        _world.Advance(0.1f);
        Assert.All(appear._items, t => Assert.True(t.LocalScale.X > 0f));
        _world.Advance(1f);
        Assert.All(appear._items, t => Assert.Equal(1f, t.LocalScale.X, 3));
    }
}
